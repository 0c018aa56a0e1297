using System.Numerics;
using Mossgate.Campaign;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Input;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Camera;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Tests.Gameplay.Player;

/// <summary>The real game in the Playground with the hero's parts at hand, and places on its map.</summary>
internal sealed class HeroGame : IDisposable
{
    /// <summary>Open ground north-east of the start, four units clear of walls, pit and water every way.</summary>
    public static readonly Vector2 OpenGround = new(4f, 12f);

    /// <summary>Ground a unit and a half west of the pit, which spans x 11 to 14.5 at this height.</summary>
    public static readonly Vector2 BesidePit = new(9.5f, 4.25f);

    /// <summary>Where the pit begins, east of <see cref="BesidePit"/>.</summary>
    public const float PitWestEdge = 11f;


    private HeroGame(ulong seed)
    {
        Game = TestGame.In(SceneNames.Playground, seed);
        Hero = Game.Stage.Find(HeroTemplate.ObjectName)!;
        Movement = Hero.Get<PlayerMovementTopDown2D>()!;
        Input = Hero.Get<PlayerInput>()!;
        Jump = Hero.Get<PlayerJump>()!;
        Interaction = Hero.Get<PlayerInteraction>()!;
        Targeting = Hero.FindChild(HeroTemplate.CombatName)!.Get<TargetingSystem>()!;
        Camera = PlayerCamera.GetInstance(Game.Stage)!;

        // The wandering figure would bump into the hero at random.
        Game.Stage.Find("Walker")!.SetActive(false);
        Game.Stage.RunFrame();
    }

    public TestGame Game { get; }

    public Stage Stage => Game.Stage;

    public SceneObject Hero { get; }

    public Vector2 Position => Hero.Position;

    public PlayerMovementTopDown2D Movement { get; }

    public PlayerInput Input { get; }

    public PlayerJump Jump { get; }

    public PlayerInteraction Interaction { get; }

    public TargetingSystem Targeting { get; }

    public PlayerCamera Camera { get; }

    public static HeroGame InPlayground(ulong seed = 1) => new(seed);

    /// <summary>Puts the hero somewhere and lets the body settle there.</summary>
    public void MoveHeroTo(Vector2 at)
    {
        Hero.Position = at;
        Stage.RunFor(0.1);
    }

    /// <summary>A stand-in enemy: tagged, listed as the wave system lists the pooled ones, seen at the next scan.</summary>
    public SceneObject PlaceEnemy(Vector2 at)
    {
        SceneObject enemy = Stage.Create($"Enemy{Stage.Roots.Count}");
        enemy.Tag = Layers.EnemyTag;
        enemy.Position = at;
        Targeting.AddEnemiesToTargeting(enemy);
        return enemy;
    }

    /// <summary>Where a wall's surface is, looking from <paramref name="from"/> along <paramref name="direction"/>.</summary>
    public Vector2 WallSurface(Vector2 from, Vector2 direction) =>
        Stage.Physics.Raycast(from, direction, 30f, 1 << Layers.Default, includeTriggers: false)!.Value.Point;

    /// <summary>The corners of the hero's box in the world.</summary>
    public (Vector2 Min, Vector2 Max) HeroBox()
    {
        BoxCollider box = Movement.myCollider2D!;
        Vector2 centre = Position + box.Offset;
        return (centre - (box.Size / 2f), centre + (box.Size / 2f));
    }

    /// <summary>Runs past the next half-second scan of the screen.</summary>
    public void RunScan() => Stage.RunFor(TargetingSystem.ScanSeconds + 0.05);

    public void Press(Key key) => Game.Press(key);

    public void Release(Key key) => Game.Release(key);

    public void Tap(Key key) => Game.Tap(key);

    public void Hold(Key key, double seconds) => Game.Hold(key, seconds);

    public void RunFor(double seconds) => Game.RunFor(seconds);

    public bool RunUntil(Func<bool> condition, double within) => Game.RunUntil(condition, within);

    public void Dispose() => Game.Dispose();
}
