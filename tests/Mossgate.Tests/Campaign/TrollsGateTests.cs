/*
 * Takes one playthrough of campaign level 7 from the hero's arrival in the yard to the troll
 * leaving its den. The hero is moved by setting its position, and time passes through RunFor and
 * RunUntil, so each check rests on the steps before it. The cutscene component leads to the arena,
 * the troll and the wave's enemy list, which are read before, during and after the entrance.
 */
using System.Numerics;
using Mossgate.Campaign.Levels.Campaign;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Encounters;
using Mossgate.Gameplay.Enemies.Scenes;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using State = Mossgate.Gameplay.Player.Movement.PlayerMovementTopDown2D.State;

namespace Mossgate.Tests.Campaign;

public sealed class TrollsGateTests
{
    // Just inside the yard's south gate, and on the road in the yard's north, in the entrance's band.
    static readonly Vector2 InsideTheGate = new(51.5f, 27f);
    static readonly Vector2 BeforeTheDen = new(48.5f, 39f);
    /// <summary>
    /// The troll counts as out once its Y is below 42.5 or its X is more than 1.5 from 56, that is
    /// under 54.5 or over 57.5.
    /// </summary>
    static readonly Vector2 DenDoor = new(56f, 42.5f);

    [Fact]
    public void The_yard_waits_for_the_troll_it_breaks_out_as_the_hero_comes_up_and_the_gates_shut_until_it_falls()
    {
        using TestGame game = TestGame.In(CampaignLevels.Name(7));
        game.RunFor(0.5);
        SceneObject hero = game.Stage.Find(HeroTemplate.ObjectName)!;
        var movement = hero.Get<PlayerMovementTopDown2D>()!;
        // The search must include inactive objects, because Find may be too narrow for a cutscene
        // that has not started.
        EnemyD_CutScene_Level7 cut = game.Stage.FindIncludingInactive("the troll breaks out of its den")!.Get<EnemyD_CutScene_Level7>()!;
        EnemyArena arena = cut.enemyArenaScript!;
        SceneObject troll = cut.EnemyD!;
        Assert.False(troll.ActiveSelf);

        // Walking into the yard starts nothing: the arena waits for its troll.
        hero.Position = InsideTheGate;
        game.RunFor(0.5);
        Assert.False(cut.interacted);
        Assert.Equal(State.Normal, movement.playerState);
        // The list is empty here and holds the troll after the entrance, so the troll joins the
        // wave through the cutscene and not at level load.
        Assert.Empty(cut.waveSystemScript1!.waveEnemies);
        SceneObject[] gates = [game.Stage.Find("the great gate bars")!, game.Stage.Find("the yard gate bars")!];
        Assert.All(gates, g => Assert.False(g.Get<BoxCollider>()!.Enabled, $"{g.Name} is open"));

        var combat = game.Stage.Find(EnemyArena.PlayerCombatName)!.Get<PlayerCombat>()!;
        // Taken before the entrance starts, so that any hit landing while the hero is held in the
        // Cinematic state shows up as a difference afterwards.
        int health = combat.healthAmount;
        hero.Position = BeforeTheDen;
        game.RunFor(0.2);
        Assert.Equal(State.Cinematic, movement.playerState);
        Assert.True(game.RunUntil(() => movement.playerState == State.Normal, within: TrollEntranceTemplate.LeadInSeconds + 16));
        Assert.True(troll.ActiveSelf);
        Assert.True(combat.healthAmount == health, "the troll reached the hero before the hero could move");
        Assert.Contains(troll, cut.waveSystemScript1.waveEnemies);
        Assert.NotEqual(EnemyAi.AiState.Idle, troll.Get<EnemyAi>()!.enemyState);

        // Both gates stand shut while the troll lives.
        game.RunFor(1);
        Assert.All(gates, g => Assert.True(g.Get<BoxCollider>()!.Enabled, $"{g.Name} is shut"));
        Assert.False(arena.interacted);

        // It comes out of its den and its passage (2 units wide, north of the door) after the hero.
        Assert.True(game.RunUntil(() => troll.Position.Y < DenDoor.Y || MathF.Abs(troll.Position.X - DenDoor.X) > 1.5f, within: 6), $"the troll stays in its den at {troll.Position}");
        game.Log.AssertNoErrors();
    }
}
