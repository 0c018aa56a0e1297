using System.Numerics;
using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Tests.Gameplay.Enemies;

/// <summary>The real game in the Arena: the hero in the west field, the patrolling raider in the east.</summary>
internal sealed class ArenaGame : IDisposable
{
    /// <summary>Open ground west of the pillar (which spans x 20 to 22, y 3.5 to 12.5).</summary>
    public static readonly Vector2 WestOfPillar = new(17f, 8f);

    /// <summary>Open ground east of the pillar, south of the pit (which spans x 25 to 28, y 6.5 to 10.5).</summary>
    public static readonly Vector2 EastField = new(27f, 3f);

    /// <summary>The far west, more than 20 units from anything east of the pillar.</summary>
    public static readonly Vector2 FarWest = new(2.5f, 8f);

    public ArenaGame(ulong seed = 1)
    {
        Game = TestGame.In(ArenaScene.SceneName, seed);
        Hero = Stage.Find(HeroTemplate.ObjectName)!;
        Combat = Stage.Find(HeroTemplate.CombatName)!.Get<PlayerCombat>()!;
        Targeting = Stage.Find(HeroTemplate.CombatName)!.Get<TargetingSystem>()!;
        Movement = Hero.Get<PlayerMovementTopDown2D>()!;
        Raider = Stage.Find(RaiderTemplate.ObjectName)!;
        Ai = Raider.Get<EnemyAi>()!;
    }

    public TestGame Game { get; }

    public Stage Stage => Game.Stage;

    public SceneObject Hero { get; }

    public PlayerCombat Combat { get; }

    public TargetingSystem Targeting { get; }

    public PlayerMovementTopDown2D Movement { get; }

    public SceneObject Raider { get; }

    public EnemyAi Ai { get; }

    public float Gap => Vector2.Distance(Hero.Position, Raider.Position);

    /// <summary>Runs until the raider has risen from its spawn.</summary>
    public void FinishSpawn() => Assert.True(Game.RunUntil(() => Ai.spawnDone, within: EnemyAi.SpawnSeconds + 1));

    public void MoveHeroTo(Vector2 at)
    {
        Hero.Position = at;
        Stage.RunFor(0.1);
    }

    public void KillHero()
    {
        Combat.DamageTaken(Combat.healthAmount);
        Assert.True(Game.RunUntil(() => Combat.HeroDead, within: 1));
    }

    /// <summary>Another raider, placed after the scene was built.</summary>
    public EnemyAi PlaceRaider(Vector2 at)
    {
        SceneObject raider = RaiderTemplate.Template.Create(Stage, at);
        Targeting.AddEnemiesToTargeting(raider);
        return raider.Get<EnemyAi>()!;
    }

    public void Dispose()
    {
        Game.Log.AssertNoErrors();
        Game.Dispose();
    }
}
