/*
 * Assembles either room of the demo through one shared build; the rooms differ in their map and in
 * where the room button leads. Build creates the controller and the panel, then has the level
 * builder create the map's objects through a catalog. A Built object carries the panel's labels
 * and the two world texts between these steps. Each area only queues the attachment of its rule,
 * and Build runs the queue once the whole map is laid out, so areas and texts may stand in the map
 * in any order.
 */
using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Screens;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Cameras;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Loading;
using Mossgate.Gameplay.Core.StoreDemo;

namespace Mossgate.Campaign.Dev;

/// <summary>
/// The key-value demo, two rooms of its own: a walker tagged "Player" steps on areas that add score, take
/// health and save values to the settings store; a panel shows the stored values, a volume slider and the
/// load and room buttons. It keeps nothing in the game's save.
/// </summary>
public static class StoreDemoScene
{
    public const string SceneName = "StoreDemo";
    public const string SecondSceneName = "StoreDemo2";
    public const string MapName = "dev/StoreDemo";
    public const string SecondMapName = "dev/StoreDemo2";

    public const string PlayerName = "DemoPlayer";
    public const string ControllerName = "GameController";
    public const string PanelName = "StorePanel";
    public const string VolumeLabelName = "VolumeValue";
    public const string ScoreLabelName = "ScoreValue";
    public const string HealthLabelName = "HealthValue";
    public const string LevelLabelName = "LevelValue";
    public const string ObjectiveLabelName = "ObjectiveValue";
    public const string SliderName = "VolumeSlider";
    public const string SaveVolumeButtonName = "SaveVolumeButton";
    public const string LoadButtonName = "LoadGameButton";
    public const string RoomButtonName = "RoomButton";
    public const string BackButtonName = "BackButton";
    public const string ScoreTextName = "ScoreText";
    public const string HealthTextName = "HealthText";

    private static readonly Color ScoreColor = new(0.95f, 0.78f, 0.3f);
    private static readonly Color DamageColor = new(0.95f, 0.35f, 0.3f);
    private static readonly Color SaveColor = new(0.45f, 0.75f, 1f);
    private static readonly Color ObjectiveColor = new(0.45f, 0.95f, 0.6f);

    /// <summary>The area picture is three units across.</summary>
    private const float AreaPictureSize = 3f;

    private static readonly Vector2 WorldTextSize = new(400, 110);

    public static void BuildFirst(Stage stage) => Build(stage, MapName, SecondSceneName, "Next room");

    /// <summary>
    /// Mirrors BuildFirst with the names swapped, so each room hands its button the scene name of
    /// the other.
    /// </summary>
    public static void BuildSecond(Stage stage) => Build(stage, SecondMapName, SceneName, "First room");

    /// <summary>The map object types the demo's maps may use.</summary>
    public static MapObjectCatalog Catalog() => Catalog(new Built());

    private static void Build(Stage stage, string map, string otherRoom, string otherRoomLabel)
    {
        // A new Built for each build keeps the labels, texts and queued links of an earlier room
        // out of this one.
        var built = new Built();
        stage.Create(ControllerName).Add<GameController>();
        // The panel has to exist before the links run, because the save and objective rules read
        // Labels with a null-forgiving access.
        Labels labels = Panel(stage, otherRoom, otherRoomLabel);
        built.Labels = labels;
        LevelBuilder.Build(stage, map, Catalog(built));
        // Attaches the rules in the order their areas were created, now that every map object has
        // been made.
        foreach (Action link in built.Links)
        {
            link();
        }
    }

    /// <summary>
    /// No type lists any properties, so a demo map object that carries a custom property makes
    /// LevelBuilder throw before anything is laid out. The two text entries store the holder in
    /// Built as well as returning it; with two ScoreText objects in a map, the later one wins. The
    /// rule lambdas read Built when they run, not when their area is created.
    /// </summary>
    private static MapObjectCatalog Catalog(Built built) => new MapObjectCatalog()
        .Add("DemoStart", (s, o, _) => Player(s, o.Centre))
        .Add("ScoreText", (s, o, _) => built.ScoreText = WorldText(s, ScoreTextName, o.Centre, "0"))
        .Add("HealthText", (s, o, _) => built.HealthText = WorldText(s, HealthTextName, o.Centre, "100"))
        .Add("ScoreArea", (s, o, _) => Area(s, o, ScoreColor, "Score", built, (area, b) => area.Add(new AdjustGameValues { scoreTrigger = true, gameText = Text(b.ScoreText) })))
        .Add("DamageArea", (s, o, _) => Area(s, o, DamageColor, "Danger", built, (area, b) => area.Add(new AdjustGameValues { damageTrigger = true, gameText = Text(b.HealthText) })))
        .Add("SaveScoreArea", (s, o, _) => Area(s, o, SaveColor, "Save score", built, (area, b) => area.Add(new SaveScoreController { gameScore = Text(b.ScoreText), scoreDisplayUI = b.Labels!.Score })))
        .Add("SaveHealthArea", (s, o, _) => Area(s, o, SaveColor, "Save health", built, (area, b) => area.Add(new SaveHealthController { gameHealth = Text(b.HealthText), healthDisplayUI = b.Labels!.Health })))
        .Add("SaveLevelArea", (s, o, _) => Area(s, o, SaveColor, "Save room", built, (area, b) => area.Add(new SaveLevelController { levelDisplayUI = b.Labels!.Level })))
        .Add("ObjectiveArea", (s, o, _) => Area(s, o, ObjectiveColor, "Objective", built, (area, b) => area.Add(new SaveObjectiveController { objective1 = true, objectiveDisplayUI = b.Labels!.Objective })));

    /// <summary>
    /// Searches below the holder because WorldText puts the text under a canvas child. A map
    /// without that text gives a null holder and so a null result, and the rule is then attached
    /// with no text.
    /// </summary>
    private static UiText? Text(SceneObject? holder) => holder?.GetInChildren<UiText>(includeInactive: true);

    /// <summary>
    /// Keeps the body, collider and mover on the root and the picture with its animator on a child,
    /// while the camera follows the root.
    /// </summary>
    private static SceneObject Player(Stage stage, Vector2 at)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject player = stage.Create(PlayerName);
        player.Tag = Layers.PlayerTag;
        player.Position = at;
        // This is a top-down walker, so gravity is off to stop it sliding down the screen, and
        // fixed rotation stops collisions from turning it.
        Body body = player.Add(new Body { Type = BodyType.Dynamic, FixedRotation = true, GravityScale = 0f, CanSleep = false });
        player.Add(new CircleCollider { Radius = 0.3f });
        stage.Create("Shadow", player).Add(new SpriteRenderer { Sprite = content.Picture("fx/shadow"), SortingLayer = WorldSorting.Ground, Color = Color.White.WithAlpha(0.5f) });
        SceneObject figure = stage.Create("Figure", player);
        figure.Add(new SpriteRenderer { SortingLayer = WorldSorting.Figures });
        Animator animator = figure.Add(new Animator(content.Animations("walker").Controller("walker"), content.Dress("walker")));
        // The initialiser runs before Add receives the mover, so Animator is already set when
        // OnCreated binds the footstep event. The nested Add also puts the sound source on the
        // player ahead of the mover.
        player.Add(new StoreDemoMover { Body = body, Animator = animator, Steps = player.Add<SoundSource>(), Footstep = content.Sound("sounds/hitWood") });

        SceneObject camera = stage.Create("DemoCamera");
        camera.Add(new FollowCamera { Follow = player.Transform, Priority = 10 });
        return player;
    }

    /// <summary>A glowing circle on the floor with its caption; its rule is attached once the texts exist.</summary>
    private static SceneObject Area(Stage stage, TiledObject obj, Color color, string caption, Built built, Action<SceneObject, Built> rule)
    {
        SceneObject area = stage.Create(obj.Name);
        area.Position = obj.Centre;
        area.Add(new BoxCollider { Size = obj.Size, IsTrigger = true });
        SceneObject picture = stage.Create("Glow", area);
        // Uses the longer side for both axes so the circle stays round: an area of 6 by 3 gives 6
        // / 3 = 2. Only the picture is scaled; the collider on the parent keeps the map object's
        // exact size.
        picture.Transform.LocalScale = new Vector2(MathF.Max(obj.Size.X, obj.Size.Y) / AreaPictureSize);
        picture.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture("fx/magic_rune_circle"), SortingLayer = WorldSorting.Ground, SortingOrder = 5, Color = color });
        // Places the caption 0.3 units under the area's lower edge: a height of 2 puts it 1 + 0.3
        // = 1.3 below the centre.
        WorldText(stage, "Caption", obj.Centre - new Vector2(0f, (obj.Size.Y * 0.5f) + 0.3f), caption, area, 44f);
        // Captures the area for later instead of calling the rule now, since the text it needs may
        // come further on in the map.
        built.Links.Add(() => rule(area, built));
        return area;
    }

    /// <summary>
    /// Returns the holder rather than the text inside it, which is why the rules go through Text to
    /// reach what they write to.
    /// </summary>
    private static SceneObject WorldText(Stage stage, string name, Vector2 at, string text, SceneObject? parent = null, float size = 64f)
    {
        SceneObject holder = stage.Create(name, parent);
        holder.Position = at;
        UiBuilder ui = UiLook.Builder(stage);
        Canvas canvas = ui.WorldCanvas(holder, "Canvas", WorldTextSize, Vector2.Zero, WorldSorting.Marks);
        ui.Text(canvas.Object, "Text", text, UiAnchor.Center, Vector2.Zero, WorldTextSize, size);
        return holder;
    }

    /// <summary>
    /// Returns the value labels so that the map's save rules update the same texts that the panel's
    /// own controllers are given.
    /// </summary>
    private static Labels Panel(Stage stage, string otherRoom, string otherRoomLabel)
    {
        UiBuilder ui = UiLook.Builder(stage);
        ui.TextSize = 26f;
        Canvas canvas = ui.Canvas("StoreDemoUI", sortingOrder: 10);
        UiImage panel = ui.Panel(canvas.Object, PanelName, UiAnchor.TopRight, new Vector2(-40, -40), new Vector2(440, 720));
        ui.Text(panel.Object, "Title", "Stored values", UiAnchor.Top, new Vector2(0, -42), new Vector2(400, 50), 34f);
        // Adds a caption and its value side by side and returns only the value, which shows "-"
        // until something writes to it. Rows step down by 50, from -100 for row 0 to -300 for row
        // 4, so a sixth row at -350 would run into the slider at -372.
        UiText Row(string caption, string name, int row)
        {
            float y = -100 - (row * 50);
            ui.Text(panel.Object, caption + "Caption", caption, UiAnchor.Top, new Vector2(-90, y), new Vector2(200, 44), 26f, UiHAlign.Left);
            return ui.Text(panel.Object, name, "-", UiAnchor.Top, new Vector2(100, y), new Vector2(180, 44), 26f);
        }

        // All five arguments are of one type, so the compiler cannot catch a swap; their order
        // must match the Labels record.
        var labels = new Labels(Row("Volume", VolumeLabelName, 0), Row("Score", ScoreLabelName, 1), Row("Health", HealthLabelName, 2), Row("Room", LevelLabelName, 3), Row("Objective", ObjectiveLabelName, 4));
        UiSlider slider = ui.Slider(panel.Object, SliderName, UiAnchor.Top, new Vector2(0, -372), new Vector2(360, 36), 0f, 1f, 0f);

        SaveAudioController audio = panel.Object.Add(new SaveAudioController { volumeSlider = slider, volumeDisplayUI = labels.Volume });
        panel.Object.Add(new LoadOnStartController
        {
            volumeDisplayUI = labels.Volume,
            scoreDisplayUI = labels.Score,
            healthDisplayUI = labels.Health,
            levelDisplayUI = labels.Level,
            objectiveDisplayUI = labels.Objective,
        });
        LoadLevelController load = panel.Object.Add<LoadLevelController>();
        NewGameButtonController room = panel.Object.Add(new NewGameButtonController { newGameLevel = otherRoom });

        // The button callbacks are methods of the controllers added above, so those must be
        // created first. The array lets the loop below treat all the buttons alike.
        UiButton[] buttons =
        [
            ui.Button(panel.Object, SaveVolumeButtonName, "Save volume", UiAnchor.Top, new Vector2(0, -430), new Vector2(360, 52), audio.SaveVolumeButton),
            ui.Button(panel.Object, LoadButtonName, "Load saved room", UiAnchor.Top, new Vector2(0, -494), new Vector2(360, 52), load.LoadGameButton),
            ui.Button(panel.Object, RoomButtonName, otherRoomLabel, UiAnchor.Top, new Vector2(0, -558), new Vector2(360, 52), room.NewGameButton),
            ui.Button(panel.Object, BackButtonName, "Back to the title", UiAnchor.Top, new Vector2(0, -622), new Vector2(360, 52), () => Loader.Load(stage, SceneNames.MainMenu)),
        ];

        // The keys walk the player here, so the panel answers to the mouse alone.
        slider.Navigable = false;
        foreach (UiButton button in buttons)
        {
            button.Navigable = false;
        }

        return labels;
    }

    private sealed record Labels(UiText Volume, UiText Score, UiText Health, UiText Level, UiText Objective);

    /// <summary>
    /// Filled step by step during one build: Labels from the panel, the texts as their map objects
    /// are created, and one link for each area.
    /// </summary>
    private sealed class Built
    {
        public Labels? Labels;
        public SceneObject? ScoreText;
        public SceneObject? HealthText;
        public List<Action> Links { get; } = [];
    }
}
