using System.Numerics;
using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Archer;
using Mossgate.Gameplay.Enemies.Passive;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Enemies.Troll;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Tests.Gameplay.Enemies.Range;

/// <summary>The real Arena's north-west range: two archers (one holding its ground), the troll and its raiders.</summary>
internal sealed class RangeGame : IDisposable
{
    /// <summary>The pit by the second archer spans x 28 to 31, y 23 to 25.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Pit = (new(28f, 23f), new(31f, 25f));

    public RangeGame(ulong seed = 1)
    {
        Game = TestGame.In(ArenaScene.SceneName, seed);
        Hero = Stage.Find(HeroTemplate.ObjectName)!;
        Combat = Stage.Find(HeroTemplate.CombatName)!.Get<PlayerCombat>()!;
        Bow = Stage.Find(HeroTemplate.CombatName)!.Get<PlayerBowCombat>()!;
        Targeting = Stage.Find(HeroTemplate.CombatName)!.Get<TargetingSystem>()!;
        var archers = new List<SceneObject>();
        var all = new List<SceneObject>();
        Stage.FindAllWithTag("Enemy", all);
        archers.AddRange(all.Where(o => o.Get<EnemyC_Combat>() is not null).OrderBy(o => o.Position.X));
        HoldingArcher = new Fighter(archers[0]);
        PitArcher = new Fighter(archers[1]);
        Troll = all.Single(o => o.Get<EnemyDCombat>() is not null);
    }

    public TestGame Game { get; }

    public Stage Stage => Game.Stage;

    public SceneObject Hero { get; }

    public PlayerCombat Combat { get; }

    public PlayerBowCombat Bow { get; }

    public TargetingSystem Targeting { get; }

    /// <summary>The archer between the west cover walls, which shoots from where it stands.</summary>
    public Fighter HoldingArcher { get; }

    /// <summary>The archer south-west of the pit.</summary>
    public Fighter PitArcher { get; }

    public SceneObject Troll { get; }

    public EnemyAi TrollAi => Troll.Get<EnemyAi>()!;

    public EnemyDCombat TrollCombat => Troll.Get<EnemyDCombat>()!;

    public EnemyPassiveCombat TrollSide => Troll.Get<EnemyPassiveCombat>()!;

    public EnemyDRenderer TrollLook => Troll.FindChild(TrollTemplate.SpriteName)!.Get<EnemyDRenderer>()!;

    /// <summary>Runs until every enemy of the range has risen from its spawn.</summary>
    public void FinishSpawn() =>
        Assert.True(Game.RunUntil(() => HoldingArcher.Ai.spawnDone && PitArcher.Ai.spawnDone && TrollAi.spawnDone, within: EnemyAi.SpawnSeconds + 1));

    public void MoveHeroTo(Vector2 at)
    {
        Hero.Position = at;
        Stage.RunFor(0.1);
    }

    /// <summary>The hero's blow of the given kind lands on <paramref name="enemy"/>, as a strike hands it over.</summary>
    public void Strike(SceneObject enemy, int kind, float power = 10f)
    {
        Combat.specialAttack = kind;
        Combat._attackPower = power;
        enemy.Get<EnemyAi>()!.GetHit();
        enemy.Get<EnemyPassiveCombat>()!.GetHit();
        Stage.RunFrame();
    }

    public void Dispose()
    {
        Game.Log.AssertNoErrors();
        Game.Dispose();
    }

    /// <summary>One archer's parts.</summary>
    internal sealed class Fighter(SceneObject root)
    {
        public SceneObject Root { get; } = root;

        public EnemyAi Ai { get; } = root.Get<EnemyAi>()!;

        public EnemyC_Combat Attack { get; } = root.Get<EnemyC_Combat>()!;

        public EnemyPassiveCombat Side { get; } = root.Get<EnemyPassiveCombat>()!;

        public EnemyRenderer Look { get; } = root.FindChild(ArcherTemplate.SpriteName)!.Get<EnemyRenderer>()!;

        public string State => Look.currentState;
    }
}
