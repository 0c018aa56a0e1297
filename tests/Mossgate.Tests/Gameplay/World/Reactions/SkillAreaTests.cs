/*
 * Builds a trigger area with a skill reaction on open ground and walks the hero in and out of it,
 * checking that the special level rises at each entry.
 */
using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.World.Reactions;
using Mossgate.Tests.Gameplay.Player;

namespace Mossgate.Tests.Gameplay.World.Reactions;

public sealed class SkillAreaTests
{
    [Fact]
    public void Each_entry_of_the_hero_into_a_skill_area_raises_the_special_level()
    {
        using var hero = HeroGame.InPlayground();
        PlayerManager player = PlayerManager.GetInstance(hero.Stage)!;
        int before = player.SpecialSkillLV;
        var area = hero.Stage.Create("SkillArea");
        area.Position = HeroGame.OpenGround;
        area.Add(new BoxCollider { Size = new Vector2(1f, 1f), IsTrigger = true });
        area.Add<GetSkillReaction>();
        hero.RunFor(0.1);

        // Moving 4 units away leaves the 1-unit box, so the second visit counts as a new entry and
        // the level must rise by two in all.
        for (int visit = 0; visit < 2; visit++)
        {
            hero.MoveHeroTo(HeroGame.OpenGround);
            hero.MoveHeroTo(HeroGame.OpenGround + new Vector2(4f, 0f));
        }

        Assert.Equal(before + 2, player.SpecialSkillLV);
        hero.Game.Log.AssertNoErrors();
    }
}
