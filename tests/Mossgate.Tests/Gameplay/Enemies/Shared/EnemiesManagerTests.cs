/*
 * Checks the stage's EnemiesManager: how it switches collisions between enemies in a crowd, how it
 * stays the only one, and how it passes an impact on to the camera. Each test builds its own
 * ArenaGame, finds the manager through GetInstance and lets stage time run, because the collision
 * switch works on a timer.
 */
using System.Numerics;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Raider;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Player.Camera;

namespace Mossgate.Tests.Gameplay.Enemies.Shared;

public sealed class EnemiesManagerTests
{
    [Fact]
    public void ACrowdOnScreenPassesThroughItselfEveryOtherPeriod()
    {
        using var arena = new ArenaGame();
        EnemiesManager manager = EnemiesManager.GetInstance(arena.Stage)!;
        // A standing crowd: the raiders' own attacks would switch the collisions back as they end.
        foreach (Vector2 at in new Vector2[] { new(5f, 8f), new(5f, 10f), new(5f, 6f) })
        {
            arena.PlaceRaider(at).Get<EnemyACombat>()!.Enabled = false;
        }

        var seen = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            // One sample is taken per period: the first toggle turns collisions off, the second
            // on, the third off again.
            arena.Stage.RunFor(EnemiesManager.CollisionTogglePeriod);
            seen.Add(EnemyLayers.EnemiesCollide(arena.Stage));
        }

        Assert.True(manager._enemyCountView > EnemiesManager.CrowdSize);
        Assert.Equal([false, true, false], seen);
    }

    [Fact]
    public void AFewEnemiesLeaveTheLastSettingAndASecondManagerRemovesItself()
    {
        using var arena = new ArenaGame();
        // Collisions are turned off by hand first, so a manager that put them back on for a small
        // group would be caught.
        EnemyLayers.SetEnemiesCollide(arena.Stage, false);
        arena.Stage.RunFor(EnemiesManager.FirstCollisionToggle + 0.1);
        Assert.False(EnemiesManager.GetInstance(arena.Stage)!.ghostCollision);
        Assert.False(EnemyLayers.EnemiesCollide(arena.Stage));

        var second = arena.Stage.Create("SecondManager");
        second.Add<EnemiesManager>();
        arena.Stage.RunFrame();
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void AnImpactShakesTheCamera()
    {
        using var arena = new ArenaGame();
        arena.Stage.RunFrame();
        EnemiesManager.GetInstance(arena.Stage)!.EnemiesImpact(1f, 0.1f);
        PlayerCamera camera = PlayerCamera.GetInstance(arena.Stage)!;
        Assert.True(camera.cameraShaking);
        Assert.True(arena.Game.RunUntil(() => !camera.cameraShaking, within: 0.5));
    }
}
