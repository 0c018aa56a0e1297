using System.Numerics;
using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Modular;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Tests.Gameplay.Enemies.Modular;

/// <summary>
/// The real game in the Sentinels court (32 x 20 units): the hero at (3, 10), three sentinels in sight of it
/// and three asleep in the east. Sentinels may be moved before the first frame, where they take their home.
/// </summary>
internal sealed class SentinelsGame : IDisposable
{
    public SentinelsGame(ulong seed = 1)
    {
        Game = TestGame.In(SentinelsScene.SceneName, seed);
        Hero = Stage.Find(HeroTemplate.ObjectName)!;
        Combat = Stage.Find(HeroTemplate.CombatName)!.Get<PlayerCombat>()!;
        Movement = Hero.Get<PlayerMovementTopDown2D>()!;
        var found = new List<SceneObject>();
        foreach (SceneObject root in Stage.Roots)
        {
            if (root.Name == SentinelTemplate.ObjectName)
            {
                found.Add(root);
            }
        }

        Sentinels = found.Select(s => new Sentinel(s)).ToArray();
        Manager = Stage.Find(SentinelsScene.ManagerName)!.Get<EnemiesAgressionManager>()!;
    }

    public TestGame Game { get; }

    public Stage Stage => Game.Stage;

    public SceneObject Hero { get; }

    public PlayerCombat Combat { get; }

    public PlayerMovementTopDown2D Movement { get; }

    public Sentinel[] Sentinels { get; }

    public EnemiesAgressionManager Manager { get; }

    /// <summary>Puts the hero at <paramref name="at"/> and the sentinels at the offsets from it, the rest by the west wall.</summary>
    public void Arrange(Vector2 at, params Vector2[] offsets)
    {
        // The hero places itself at the level's start at its first frame.
        Stage.Find(PlayerMovementTopDown2D.StartPositionName)!.Position = at;
        Hero.Position = at;
        for (int i = 0; i < Sentinels.Length; i++)
        {
            Sentinels[i].Root.Position = i < offsets.Length ? at + offsets[i] : new Vector2(1.6f, 3f + (i * 2.5f));
        }
    }

    public bool RunUntil(Func<bool> condition, double within) => Game.RunUntil(condition, within);

    public void RunFor(double seconds) => Game.RunFor(seconds);

    public void Dispose()
    {
        Game.Log.AssertNoErrors();
        Game.Dispose();
    }

    /// <summary>One sentinel's layers.</summary>
    internal sealed class Sentinel(SceneObject root)
    {
        public SceneObject Root { get; } = root;

        public SceneObject AiBase { get; } = root.FindChild(SentinelTemplate.AiBaseName)!;

        public AIStateController Ai => AiBase.Get<AIStateController>()!;

        public AIMovement Movement => AiBase.Get<AIMovement>()!;

        public SetDestination Destination => AiBase.Get<SetDestination>()!;

        public CheckThreat Threat => AiBase.Get<CheckThreat>()!;

        public CombatStateController Combat { get; } = root.FindChild(SentinelTemplate.CombatName)!.Get<CombatStateController>()!;

        public PassiveCombatController Hits { get; } = root.FindChild(SentinelTemplate.HitBoxName)!.Get<PassiveCombatController>()!;

        public Engine.Rendering.SpriteRenderer Picture { get; } = root.FindChild(SentinelTemplate.SpriteName)!.Get<Engine.Rendering.SpriteRenderer>()!;

        public Engine.Animation.Animator Animator { get; } = root.FindChild(SentinelTemplate.SpriteName)!.Get<Engine.Animation.Animator>()!;

        public Body Body { get; } = root.Get<Body>()!;

        public Vector2 Position => Root.Position;
    }
}
