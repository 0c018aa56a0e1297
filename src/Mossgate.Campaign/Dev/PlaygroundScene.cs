/*
 * Builds the demo level in one pass around a shared Built object. LevelBuilder runs first: it
 * reads the map and calls the catalog's handlers, which create the objects and note the walker,
 * the gate and the sign's text in Built. The leaves, the pond, the panel and the tutorial must
 * follow, as they need the map's size, the noted text or the hero's start. The panel's buttons
 * reach the walker and the gate through the same Built object when clicked.
 */
using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Screens;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.Ui;
using Mossgate.Campaign.Templates.World.Progression;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Particles;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Loading;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Campaign.Dev;

/// <summary>
/// The developer scene: painted terrain from a map, the playable hero at the map's start, a rigged figure
/// wandering found paths around walls, a pit and a gate, drifting particles, an ambience and footsteps, and a
/// panel with text and buttons that the mouse works (the keyboard steers the hero).
/// </summary>
public static class PlaygroundScene
{
    public const string MapName = "Playground";

    /// <summary>Objects sort in the world layer above the ground.</summary>
    public const int WorldLayer = 0;

    /// <summary>The wandering figure starts this far east of the hero.</summary>
    public static readonly Vector2 WalkerOffset = new(3f, 0f);

    /// <summary>The dash tutorial's area: on the path a few steps south-east of the hero's start.</summary>
    public static readonly Vector2 TutorialOffset = new(2f, -2f);

    public static readonly Vector2 TutorialAreaSize = new(1f, 2f);

    public const string TutorialName = "DashTutorial";

    public static void Build(Stage stage)
    {
        var state = new Built();
        LevelScene level = LevelBuilder.Build(stage, MapName, Catalog(state));

        Leaves(stage, level.Map);
        SceneObject ambience = stage.Create("Ambience");
        ambience.Add(new SoundSource { Clip = GameContent.Of(stage).Sound("sounds/basicExterior1"), Loop = true, Volume = 0.6f, PlayOnEnable = true });
        Pond(stage, level.Map);
        Panel(stage, state);
        MenusTemplate.Build(stage, SceneNames.Playground);

        // The older controls holder, kept in the developer scene to show it leaves play alone.
        stage.Create("InputManager").Add<InputManager>();
        // HeroStart creates this object while the level is built, so the lookup must come after
        // that; a map without one gets no tutorial. A start at (10, 5) puts the tutorial at (12,
        // 3).
        if (stage.Find(PlayerMovementTopDown2D.StartPositionName) is { } start)
        {
            TutorialTemplate.Create(stage, TutorialName, start.Position + TutorialOffset, TutorialAreaSize, HudTouch.Dash, "#JUMPTUTORIAL1", "#JUMPTUTORIAL2", "#JUMPTUTORIAL3");
        }
    }

    /// <summary>A quiet water sound by the pond, set up silent; its area wakes a few seconds in.</summary>
    private static void Pond(Stage stage, LevelMap map)
    {
        SceneObject pond = stage.Create("PondSound");
        // Placed by share of the map, three quarters along its width and six tenths along its
        // height: 40 by 30 cells of size 1 give (30, 18).
        pond.Position = new Vector2(map.Terrain.Width * map.Terrain.CellSize * 0.75f, map.Terrain.Height * map.Terrain.CellSize * 0.6f);
        pond.Add(new SoundSource { Loop = true });
        pond.Add(new BoxCollider { Size = new Vector2(6f, 4f), IsTrigger = true, Enabled = false });
        pond.Add(new AudioTrigger { sound = GameContent.Of(stage).Sound("sounds/basicInterior2"), loop = true });
    }

    /// <summary>The map object types the Playground's map may use.</summary>
    public static MapObjectCatalog Catalog() => Catalog(new Built());

    /// <summary>
    /// The handlers share one Built, so of several doors or signs the panel knows only the last one
    /// built. The names after a handler are the map properties it reads, and must match those used
    /// in Gate, Sign and Lever.
    /// </summary>
    private static MapObjectCatalog Catalog(Built state) => new MapObjectCatalog()
        .Add("HeroStart", (s, o, _) => HeroStart(s, o.Centre, state))
        .Add("Door", (s, o, _) => (state.Gate = Gate(s, o)).Object, "open")
        .Add("Sign", (s, o, _) => Sign(s, o, state), "text")
        .Add("Lever", (s, o, _) => Lever(s, o, state), "door")
        .AddProgression();

    /// <summary>The map's start becomes the level's "StartPosition", where the hero places itself.</summary>
    private static SceneObject HeroStart(Stage stage, Vector2 at, Built state)
    {
        SceneObject start = stage.Create(PlayerMovementTopDown2D.StartPositionName);
        start.Position = at;
        HeroTemplate.Template.Create(stage, at);
        HudTemplate.Create(stage);
        // The walker has no map object of its own; it comes with the hero's start, so a start at
        // (10, 5) puts it at (13, 5).
        state.Walker = Walker(stage, at + WalkerOffset);
        return start;
    }

    private static PlaygroundWalker Walker(Stage stage, Vector2 at)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject walker = stage.Create("Walker");
        walker.Position = at;
        // The walker sets its velocity on each physics step; with no damping that speed is not
        // worn down, and the fixed rotation keeps collisions from turning the figure.
        walker.Add(new Body { Type = BodyType.Dynamic, FixedRotation = true, LinearDamping = 0f });
        // The PathRequester below gets the same radius, so the paths asked for suit the body that
        // must follow them; change both together.
        walker.Add(new CircleCollider { Radius = 0.3f });
        walker.Add(new SpriteRenderer { SortingLayer = WorldLayer });
        Animator animator = walker.Add(new Animator(content.Animations("walker").Controller("walker"), content.Dress("walker")));
        // The initializer fills these in before the component joins the object, so they are in
        // place when its first frame binds the footstep event. The Body must already have been
        // added for Get to find it.
        return walker.Add(new PlaygroundWalker
        {
            Animator = animator,
            Paths = walker.Add(new PathRequester { Radius = 0.3f }),
            Body = walker.Get<Body>(),
            Steps = walker.Add<SoundSource>(),
            Footstep = content.Sound("sounds/hitWood"),
        });
    }

    private static PlaygroundGate Gate(Stage stage, TiledObject obj)
    {
        SceneObject gate = stage.Create(obj.Name);
        gate.Position = obj.Centre;
        var box = gate.Add(new BoxCollider { Size = obj.Size });
        // The offset lowers the picture by half the gate's height, from its centre to its lower
        // edge: a gate 2 high gives -1.
        var picture = gate.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture("props/gate_bars"), SortingLayer = WorldLayer, Offset = new Vector2(0, -obj.Size.Y * 0.5f) });
        // Area covers the same rectangle as the collider, so a closed gate stops bodies and paths
        // in the same place.
        PlaygroundGate component = gate.Add(new PlaygroundGate { Collider = box, Picture = picture, Area = NavRect.FromCentre(obj.Centre, obj.Size) });
        // A door without an "open" property starts open. SetOpen also brings the collider, picture
        // and grid in line with the map's choice.
        component.SetOpen(obj.Properties.GetBool("open", true));
        return component;
    }

    private static SceneObject Sign(Stage stage, TiledObject obj, Built state)
    {
        // The text is not drawn on the sign itself; Panel reads it from the shared state, which is
        // why the panel is built after the level.
        state.SignText = obj.Properties.GetString("text");
        SceneObject sign = stage.Create(obj.Name);
        sign.Position = obj.Centre;
        sign.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture("props/sign"), SortingLayer = WorldLayer });
        return sign;
    }

    private static SceneObject Lever(Stage stage, TiledObject obj, Built state)
    {
        SceneObject lever = stage.Create(obj.Name);
        lever.Position = obj.Centre;
        lever.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture("props/lever/base"), SortingLayer = WorldLayer });
        state.LeverDoorId = obj.Properties.GetObjectId("door");
        return lever;
    }

    private static void Leaves(Stage stage, LevelMap map)
    {
        SceneObject leaves = stage.Create("DriftingLeaves");
        leaves.Position = new Vector2(map.Terrain.Width * map.Terrain.CellSize * 0.5f, map.Terrain.Height * map.Terrain.CellSize * 0.5f);
        // At 10 leaves a second, each living 7 seconds at most, about 70 are alive at once, which
        // stays under the limit of 80. Each fades to clear by its end, so none vanishes abruptly.
        leaves.Add(new ParticleEmitter
        {
            Sprite = GameContent.Of(stage).Picture("fx/leaf"),
            MaxParticles = 80,
            Rate = 10f,
            SpawnRadius = 12f,
            LifetimeMin = 4f,
            LifetimeMax = 7f,
            SpeedMin = 0.2f,
            SpeedMax = 0.6f,
            Direction = -30f,
            Spread = 60f,
            StartSize = 0.22f,
            EndSize = 0.16f,
            StartColor = Color.White,
            EndColor = Color.White.WithAlpha(0f),
            NoiseEnabled = true,
            NoiseStrength = 0.8f,
            SortingLayer = WorldLayer + 10,
        });
    }

    private static void Panel(Stage stage, Built state)
    {
        UiBuilder ui = UiLook.Builder(stage);
        ui.TextSize = 26f;
        Canvas canvas = ui.Canvas("PlaygroundUI", sortingOrder: 10);
        UiImage panel = ui.Panel(canvas.Object, "PlaygroundPanel", UiAnchor.BottomLeft, new Vector2(660, 210), new Vector2(460, 380));
        ui.Text(panel.Object, "Title", "Playground", UiAnchor.Top, new Vector2(0, -45), new Vector2(400, 50), 36f);
        // The sign's text is copied once, now; it is empty when the map has no sign.
        UiText info = ui.Text(panel.Object, "Sign", state.SignText, UiAnchor.Top, new Vector2(0, -100), new Vector2(400, 60), 22f);
        info.Font = GameContent.Of(stage).TextFont;
        // The lambdas look up the walker and the gate at the click, and ?. makes the click do
        // nothing if the map made none. Rows step down by 67, a button height of 54 and a gap of
        // 13.
        UiButton walk = ui.Button(panel.Object, "WalkButton", "Walk somewhere", UiAnchor.Top, new Vector2(0, -165), new Vector2(360, 54), () => state.Walker?.WalkSomewhere());
        UiButton gate = ui.Button(panel.Object, "GateButton", "Open or close the gate", UiAnchor.Top, new Vector2(0, -232), new Vector2(360, 54), () => state.Gate?.Toggle());
        UiButton back = ui.Button(panel.Object, "BackButton", "Back to the title", UiAnchor.Top, new Vector2(0, -299), new Vector2(360, 54), () => Loader.Load(stage, SceneNames.MainMenu));

        // The keys move the hero here, so the panel answers to the mouse alone; Escape pauses.
        foreach (UiButton button in new[] { walk, gate, back })
        {
            button.Navigable = false;
        }

        ui.Screen(panel.Object);
    }

    /// <summary>
    /// Carries what the map's handlers make over to the panel. Build creates a new one each time,
    /// so two stages do not share a walker or a gate.
    /// </summary>
    private sealed class Built
    {
        public PlaygroundWalker? Walker;
        public PlaygroundGate? Gate;
        public string SignText = string.Empty;
        public int LeverDoorId;
    }
}
