/*
 * Plays campaign level 4 and checks that the bow's reaction, not the hero's walk to it, brings the
 * enemies out. The targeting system's enemy list is the measure: its length is noted first, must
 * be unchanged after the walk, and marks where the newcomers begin once the tutorial pages are
 * turned.
 */
using System.Numerics;
using Mossgate.Campaign.Levels.Campaign;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Targeting;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Tests.Campaign;

public sealed class DrownedVaultTests
{
    // Where the map's four ambush points stand in the bow vault.
    private static readonly Vector2[] AmbushPoints = [new(59.25f, 37.75f), new(70.25f, 37.75f), new(59.25f, 23.75f), new(71.25f, 24.25f)];

    [Fact]
    public void Taking_the_bow_springs_the_vault_ambush_at_its_four_points_and_walking_in_does_not()
    {
        using TestGame game = TestGame.In(CampaignLevels.Name(4));
        game.RunFor(0.5);
        SceneObject hero = game.Stage.Find(HeroTemplate.ObjectName)!;
        TargetingSystem targeting = game.Stage.Find(HeroTemplate.CombatName)!.Get<TargetingSystem>()!;
        GetBowReaction bow = game.Stage.Find("the bow")!.Get<GetBowReaction>()!;

        // The hero crosses the vault to the bow: nothing comes out yet.
        int before = targeting.enemiesScene.Count;
        hero.Position = new Vector2(58f, 31f);
        game.RunFor(0.5);
        hero.Position = bow.Object.Position + new Vector2(-1f, 0f);
        game.RunFor(0.5);
        Assert.Equal(before, targeting.enemiesScene.Count);

        bow.React();
        for (int page = 0; page < bow.tutorialPages.Length; page++)
        {
            game.RunFor(0.3);
            bow.TurnPage();
        }

        game.RunFor(0.5);
        Assert.True(PlayerManager.GetInstance(game.Stage)!.hasBow, "the last page hands the bow over");
        // Skipping the old count yields just the newcomers only while the list grows at its end
        // and loses nobody.
        List<SceneObject> sprung = targeting.enemiesScene.Skip(before).ToList();
        Assert.Equal(AmbushPoints.Length, sprung.Count);
        foreach (Vector2 point in AmbushPoints)
        {
            // The points lie at least 11 units apart, so one enemy cannot match two of them; with
            // the count equal, each point has exactly one. The 1.5 units leave room for movement
            // since the spawn.
            Assert.Contains(sprung, e => Vector2.Distance(e.Position, point) < 1.5f);
        }

        game.Log.AssertNoErrors();
    }
}
