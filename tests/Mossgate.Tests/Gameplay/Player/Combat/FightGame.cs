using System.Numerics;
using Mossgate.Campaign;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Presentation;

namespace Mossgate.Tests.Gameplay.Player.Combat;

/// <summary>The real game in the Playground with the hero's fighting parts at hand and every sound it plays heard.</summary>
internal sealed class FightGame : IDisposable
{
    /// <summary>Open ground east of the start, clear of walls, pit and water.</summary>
    public static readonly Vector2 OpenGround = new(10f, 16.5f);

    private FightGame(ulong seed, Action<PlayerManager>? levels)
    {
        Game = TestGame.In(SceneNames.Playground, seed);
        Sounds = new HeardSounds();
        AudioSystem.For(Game.Stage).Device = Sounds;
        Hero = Game.Stage.Find(HeroTemplate.ObjectName)!;
        Movement = Hero.Get<PlayerMovementTopDown2D>()!;
        SceneObject combat = Hero.FindChild(HeroTemplate.CombatName)!;
        Combat = combat.Get<PlayerCombat>()!;
        Bow = combat.Get<PlayerBowCombat>()!;
        SceneObject sprite = Hero.FindChild(HeroTemplate.SpriteName)!;
        Animator = sprite.Get<Animator>()!;
        Renderer = sprite.Get<PlayerRenderer>()!;
        Game.Stage.Find("Walker")?.SetActive(false);

        // The first frame loads the save, so the levels are changed after it and the hero starts afresh.
        Game.Stage.RunFrame();
        if (levels is not null)
        {
            levels(PlayerManager.GetInstance(Game.Stage)!);
            Combat.CheckCombatLevel();
            Combat.CheckHealthLevel();
            Combat.healthAmount = Combat.healthMax;
            Combat.defPoints = Combat.defPointsMax;
            Bow.CheckBowLevel();
        }

        Hero.Position = OpenGround;
        Game.Stage.RunFor(0.1);
    }

    public TestGame Game { get; }

    public Stage Stage => Game.Stage;

    public HeardSounds Sounds { get; }

    public SceneObject Hero { get; }

    public PlayerMovementTopDown2D Movement { get; }

    public PlayerCombat Combat { get; }

    public PlayerBowCombat Bow { get; }

    public Animator Animator { get; }

    public PlayerRenderer Renderer { get; }

    /// <summary>The Playground with the progression store changed first, as a save would have it.</summary>
    public static FightGame InPlayground(Action<PlayerManager>? levels = null, ulong seed = 1) => new(seed, levels);

    /// <summary>A stand-in enemy body on the enemy layer, as the strike's circle sees it.</summary>
    public SceneObject PlaceEnemyBody(Vector2 at, int colliders = 1)
    {
        SceneObject enemy = Stage.Create($"Enemy{Stage.Roots.Count}");
        enemy.Tag = Layers.EnemyTag;
        enemy.Layer = Layers.Enemies;
        enemy.Position = at;
        enemy.Add(new Body { Type = BodyType.Kinematic });
        for (int i = 0; i < colliders; i++)
        {
            enemy.Add(new CircleCollider { Radius = 0.3f, Offset = new Vector2(0f, 0.1f * i), IsTrigger = true });
        }

        return enemy;
    }

    /// <summary>Runs for some seconds and lists the hero animator's states in the order they were entered.</summary>
    public List<string> StatesFor(double seconds)
    {
        var states = new List<string> { Animator.CurrentStateName };
        for (double t = 0; t < seconds; t += 1.0 / 60.0)
        {
            Stage.RunFrame();
            if (states[^1] != Animator.CurrentStateName)
            {
                states.Add(Animator.CurrentStateName);
            }
        }

        return states;
    }

    /// <summary>Presses attack as the controls do once a press lands inside the double-press window.</summary>
    public void PressAttack() => Combat.AttackButtonTriggered = !Combat.attackButtonHold;

    public bool RunUntil(Func<bool> condition, double within) => Game.RunUntil(condition, within);

    public void RunFor(double seconds) => Game.RunFor(seconds);

    public void Dispose() => Game.Dispose();

    /// <summary>A sound device that remembers the name of every clip started on it.</summary>
    internal sealed class HeardSounds : ISoundDevice
    {
        private int next;

        public List<string> Started { get; } = [];

        public int Start(SoundClip clip, float volume, bool loop)
        {
            Started.Add(clip.Name);
            return ++next;
        }

        public void SetVolume(int voice, float volume)
        {
        }

        public void Stop(int voice)
        {
        }
    }
}
