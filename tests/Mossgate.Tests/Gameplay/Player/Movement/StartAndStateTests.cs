/*
 * Checks what PlayerMovementTopDown2D sets up when asked: the start position, the stamina figures,
 * and the controls, clock and body for each state. Every test starts its own playground, writes
 * the fields that the movement reads, calls the method itself and compares the result at once. The
 * order inside a test matters, since later steps build on the state that earlier ones left.
 */
using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Movement;
using State = Mossgate.Gameplay.Player.Movement.PlayerMovementTopDown2D.State;

namespace Mossgate.Tests.Gameplay.Player.Movement;

public sealed class StartAndStateTests
{
    [Fact]
    public void ACheckpointStartUsesALiveRespawnPointElseThisLevelsElseTheStart()
    {
        using var hero = HeroGame.InPlayground();
        QuestManager quests = QuestManager.GetInstance(hero.Stage)!;
        Vector2 start = hero.Stage.Find(PlayerMovementTopDown2D.StartPositionName)!.Position;
        SceneObject kept = hero.Stage.Create("KeptPoint");
        kept.Position = new Vector2(5f, 5f);
        // This flag stays on for all three calls, so only the points at hand decide the place: (5,
        // 5) first, then the map's start, then (6, 12).
        quests.checkPoint = true;
        quests.respawnPoint = kept.Transform;

        hero.Movement.SetStartposition();
        Assert.Equal(kept.Position, hero.Position);

        // The registry's point went with the old scene: no level of this one has a "RespawnPoint".
        kept.Destroy();
        // The frame lets the destruction take effect. The test doesn't clear respawnPoint, so
        // SetStartposition itself has to pass over the transform of a destroyed object.
        hero.Stage.RunFrame();
        hero.Movement.SetStartposition();
        Assert.Equal(start, hero.Position);

        SceneObject levelPoint = hero.Stage.Create(QuestManager.RespawnPointName);
        levelPoint.Position = new Vector2(6f, 12f);
        hero.Stage.RunFrame();
        hero.Movement.SetStartposition();
        Assert.Equal(levelPoint.Position, hero.Position);
        hero.Game.Log.AssertNoErrors();
    }

    /// <summary>
    /// The maximum follows the stamina level alone: 59, 66, 75 and 89 for levels 1 to 4. Recovery
    /// follows the shield level: 6 without a shield, 10 from level 1 on.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 59f, 6f)]
    [InlineData(4, 1, 89f, 10f)]

    // Every shield level from the first keeps the faster recovery.
    [InlineData(2, 2, 66f, 10f)]
    [InlineData(3, 3, 75f, 10f)]
    public void StaminaFollowsTheStaminaAndShieldLevels(int staminaLevel, int shieldLevel, float max, float recovery)
    {
        using var hero = HeroGame.InPlayground();
        PlayerManager progress = PlayerManager.GetInstance(hero.Stage)!;
        progress.staminaLV = staminaLevel;
        progress.ShieldSkillLV = shieldLevel;
        // Starting from 1 makes the later equality with the maximum prove a refill, not a bar that
        // was full already.
        hero.Movement.staminaAmount = 1f;

        hero.Movement.CheckStaminaLevel();

        Assert.Equal(max, hero.Movement.myStaminaMax);
        Assert.Equal(max, hero.Movement.staminaAmount);
        Assert.Equal(recovery, hero.Movement.StamRecovSpeed);

        // A level past the table keeps the maximum but still refills.
        progress.staminaLV = 9;
        hero.Movement.staminaAmount = 1f;
        hero.Movement.CheckStaminaLevel();
        Assert.Equal(max, hero.Movement.myStaminaMax);
        Assert.Equal(max, hero.Movement.staminaAmount);
    }

    [Fact]
    public void EachControlStateSetsTheControlsTimeAndBody()
    {
        using var hero = HeroGame.InPlayground();
        PlayerMovementTopDown2D movement = hero.Movement;
        // One hero goes through the rows in order, so each row also proves that the state before
        // it is undone. Cinematic and Falling turn movement off, and the row after each must turn
        // it on again. Pause leaves movement enabled, as a time scale of 0 already holds
        // everything that runs on the clock.
        var cases = new (State State, bool Input, float TimeScale, bool Moves)[]
        {
            (State.Pause, false, 0f, true),
            (State.Normal, true, 1f, true),
            (State.Cinematic, false, 1f, false),
            (State.Normal, true, 1f, true),
            (State.Falling, false, 1f, false),

            // A fight that starts while the hero was held (a fall's end, a chest) gives the controls back.
            (State.OnCombat, true, 1f, true),
            (State.Normal, true, 1f, true),
        };
        foreach (var (state, input, timeScale, moves) in cases)
        {
            movement.playerState = state;
            movement.CheckPlayerState();
            Assert.Equal(input, hero.Input.canGetInput);
            Assert.Equal(timeScale, hero.Stage.Clock.TimeScale);
            Assert.Equal(moves, movement.movementEnabled);
        }

        // Frozen in a cinematic, the hero stays where it is whatever the keys say.
        movement.playerState = State.Cinematic;
        movement.CheckPlayerState();
        Vector2 at = hero.Position;
        // The key stays down for the whole run, and the positions are compared exactly, so even a
        // slight drift fails.
        hero.Press(Key.D);
        hero.RunFor(0.3);
        Assert.Equal(at, hero.Position);
    }
}
