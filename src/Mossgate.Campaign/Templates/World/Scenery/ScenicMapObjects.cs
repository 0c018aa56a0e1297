using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.World.Encounters;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Cameras;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Sequences;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Camera;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.World.Cinematics;
using Mossgate.Gameplay.World.Scenery;

namespace Mossgate.Campaign.Templates.World.Scenery;

/// <summary>
/// The map types that give a level depth and views: mist deep in a chasm, clouds passing over the heights, mist
/// that lifts as the level opens, a haze at the edges of the view, and lookouts that widen the camera.
/// </summary>
public static class ScenicMapObjects
{
    public const string MistPicture = "fx/mist";
    public const string HazePicture = "fx/haze";

    /// <summary>The mist picture's size at scale 1, in world units.</summary>
    public static readonly Vector2 MistSize = new(6f, 2.4f);

    /// <summary>Deep mist follows this share of the camera while the hero is near the chasm, so it seems far below.</summary>
    public static readonly Vector2 ChasmDepth = new(0.3f, 0.3f);

    /// <summary>How far round a chasm the hero must come before its mist starts to lag.</summary>
    public const float ChasmMargin = 5f;

    /// <summary>Clouds move against the camera by these amounts: the nearer a cloud, the faster it passes.</summary>
    private static readonly float[] CloudAmounts = [0.06f, 0.1f, 0.14f];

    /// <summary>The haze picture's frame in its pixels: inside it the picture is clear (its gradient starts at 0.55 of its radius).</summary>
    private static readonly UiEdges HazeFrame = new(104, 61, 104, 61);

    public static MapObjectCatalog AddScenery(this MapObjectCatalog catalog) => catalog
        .Add("ChasmMist", (s, o, _) => ChasmMist(s, o), "tint")
        .Add("Clouds", (s, o, _) => Clouds(s, o), "tint")
        .Add("LiftingMist", (s, o, _) => LiftingMist(s, o), "tint", "seconds")
        .Add("Haze", (s, o, _) => Haze(s, o), "tint")
        .Add("Lookout", Lookout, "view", "zoom", "seconds", "whileInside", "cinematic")
        .Add("CutAway", CutAway, "view", "zoom", "tag")
        .Add("FallingArea", (s, o, _) => SceneryAreaTemplates.Drop(s, o.Centre, o.Size).Object);

    /// <summary>What the cut-away sequence signals, and when.</summary>
    public const string RumbleSignal = "Rumble";
    public const string DoneSignal = "Done";
    public const float RumbleAt = 0.6f;

    /// <summary>The sequence outlasts the camera cut and its hand-back, so the area closes once the hero plays again.</summary>
    public const float CutAwaySeconds = CinematicCameraCut.ShowSeconds + CinematicCameraCut.HandBackSeconds;

    public const float RumbleStrength = 0.35f;
    public const float RumbleSeconds = 1.2f;

    /// <summary>Wisps spread over the chasm's floor that lag behind the camera while the hero is near.</summary>
    private static SceneObject ChasmMist(Stage stage, TiledObject obj)
    {
        Color tint = Tint(obj, "#d8e4f0", 0.55f);
        SceneObject wisps = stage.Create($"{obj.Name} mist".Trim());
        wisps.Position = obj.Centre;
        foreach (Vector2 at in Spread(obj.Size, MistSize, obj.Id))
        {
            SceneObject wisp = stage.Create("Wisp", wisps);
            wisp.Transform.LocalPosition = at;
            wisp.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture(MistPicture), Color = tint, SortingLayer = WorldSorting.Ground, SortingOrder = 1 });
        }

        Vector2 reach = obj.Size + new Vector2(2f * ChasmMargin);
        return ParallaxTemplates.Area(stage, obj.Centre, reach, wisps, ChasmDepth).Object;
    }

    /// <summary>A few clouds over the rectangle, above everything, passing faster than the ground as the camera moves.</summary>
    private static SceneObject Clouds(Stage stage, TiledObject obj)
    {
        Color tint = Tint(obj, "#ffffff", 0.3f);
        Vector2[] places = [.. Spread(obj.Size, MistSize * 2f, obj.Id)];
        var layers = new ParallaxLayerSettings[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            layers[i] = new ParallaxLayerSettings(MistPicture, CloudAmounts[i % CloudAmounts.Length], WorldSorting.Marks - 1, places[i]);
        }

        ParallaxController clouds = ParallaxTemplates.Layers(stage, obj.Centre, layers);
        var sprites = new List<SpriteRenderer>();
        clouds.Object.GetAllInChildren(sprites);
        foreach (SpriteRenderer cloud in sprites)
        {
            cloud.Color = tint;
            cloud.Transform.LocalScale = new Vector2(2f, 1.6f);
        }

        return clouds.Object;
    }

    /// <summary>Mist over the rectangle that thins away from the level's first frame and is gone after "seconds".</summary>
    private static SceneObject LiftingMist(Stage stage, TiledObject obj)
    {
        Color tint = Tint(obj, "#e8eef4", 0.8f);
        float seconds = obj.Properties.GetFloat("seconds", 6f);
        SceneObject mist = stage.Create($"{obj.Name} lifting mist".Trim());
        mist.Position = obj.Centre;
        var sprites = new List<SpriteRenderer>();
        foreach (Vector2 at in Spread(obj.Size, MistSize, obj.Id))
        {
            SceneObject wisp = stage.Create("Wisp", mist);
            wisp.Transform.LocalPosition = at;
            wisp.Transform.LocalScale = new Vector2(1.4f);
            sprites.Add(wisp.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture(MistPicture), Color = tint, SortingLayer = WorldSorting.Drift }));
        }

        // Fast enough to be thin by the time the mist switches off, slow enough to watch it go.
        mist.Add(new FadeObject { objectsSprites = [.. sprites], fadeSpeed = 3f / seconds, disableSpeed = seconds });
        return mist;
    }

    /// <summary>A haze that darkens the edges of the view, pinned to the camera.</summary>
    private static SceneObject Haze(Stage stage, TiledObject obj)
    {
        ParallaxEInfinite haze = ParallaxTemplates.Endless(stage, obj.Centre, HazePicture, Vector2.One, loopX: false, loopY: false, background: true, sortingLayer: WorldSorting.Marks - 1);
        SpriteRenderer whole = haze.Get<SpriteRenderer>()!;

        // The picture is a small frame; stretched it covers the widest view. Its middle is clear and wider than the
        // usual view, so it is drawn as its eight outer pieces: only a wider camera shows them.
        haze.Transform.LocalScale = new Vector2(7f);
        whole.Enabled = false;
        SpriteRegion picture = whole.Sprite!;
        SpriteSlices.Add(stage, haze.Object, picture, picture.Size, HazeFrame, 1f / picture.PixelsPerUnit, middle: false, whole.SortingLayer, Tint(obj, "#6a6058", 0.85f));
        return haze.Object;
    }

    /// <summary>
    /// Standing in the rectangle, the view cuts to a wider camera on "view" (the rectangle's centre if none): while
    /// the hero stays ("whileInside", the default) or for "seconds"; a "cinematic" lookout hides the HUD meanwhile.
    /// </summary>
    private static SceneObject Lookout(Stage stage, TiledObject obj, LevelScene level)
    {
        FollowCamera view = StillCamera(stage, $"{obj.Name} view", obj.Centre, ChangeCameraTrigger.HiddenPriority, obj.Properties.GetFloat("zoom", 9f), damping: 1.5f);

        SceneObject area = stage.Create(obj.Name.Length > 0 ? obj.Name : "Lookout");
        area.Position = obj.Centre;
        area.Add(new BoxCollider { Size = obj.Size, IsTrigger = true });
        area.Add(new ChangeCameraTrigger
        {
            specialVCam = view,
            colliderControl = obj.Properties.GetBool("whileInside", true),
            time = obj.Properties.GetFloat("seconds", ChangeCameraTrigger.DefaultSeconds),
            isCinematic = obj.Properties.GetBool("cinematic"),
        });

        int target = obj.Properties.GetObjectId("view");
        if (target != 0)
        {
            area.Add(new LevelLink { Link = () => LookAt(view, level, obj, target) });
        }

        return area;
    }

    /// <summary>
    /// The first time the hero crosses the rectangle, the view cuts away to "view" for a few seconds with the HUD
    /// hidden, the ground rumbles, and the area closes for the rest of the visit; a "tag" keeps it closed for the
    /// rest of the game's run.
    /// </summary>
    private static SceneObject CutAway(Stage stage, TiledObject obj, LevelScene level)
    {
        int target = obj.Properties.GetObjectId("view");
        if (target == 0)
        {
            throw new InvalidDataException($"object {obj.Id} '{obj.Name}': a cut-away needs 'view'");
        }

        FollowCamera view = StillCamera(stage, $"{obj.Name} camera", obj.Centre, CinematicCameraCut.RestingPriority, obj.Properties.GetFloat("zoom", 8f), damping: 1f);

        SceneObject area = stage.Create(obj.Name.Length > 0 ? obj.Name : "CutAway");
        area.Tag = PlayerInteraction.CinematicTag;
        area.Position = obj.Centre;
        BoxCollider trigger = area.Add(new BoxCollider { Size = obj.Size, IsTrigger = true });
        CinematicReaction cut = area.Add(new CinematicReaction { cinematicVCam = view, InteractableTag = obj.Properties.GetString("tag", CinematicReaction.NoTag) });

        var sequence = new Sequence(obj.Name, CutAwaySeconds).Signal(RumbleAt, RumbleSignal).Signal(CutAwaySeconds, DoneSignal);
        SequencePlayer player = area.Add(new SequencePlayer { Sequence = sequence });
        SoundSource rumble = area.Add(new SoundSource { Clip = GameContent.Of(stage).Sound("sounds/bossEruption"), Volume = 0.5f });
        player.Bind(RumbleSignal, () =>
        {
            rumble.Play();
            PlayerCamera.GetInstance(stage)?.SetCameraShake(RumbleStrength, RumbleSeconds);
        });
        player.Bind(DoneSignal, () => trigger.Enabled = false);
        TimelineController timeline = area.Add(new TimelineController { playableDirector = player });
        cut.TimelineToTrigger += timeline.Play;

        area.Add(new LevelLink
        {
            Link = () =>
            {
                LookAt(view, level, obj, target);

                // Seen in an earlier visit of this run: the area stays closed.
                if (cut.InteractableTag != CinematicReaction.NoTag && QuestManager.GetInstance(stage) is { } quests && quests.ContainsCinematics(cut.InteractableTag))
                {
                    trigger.Enabled = false;
                }
            },
        });
        return area;
    }

    /// <summary>A camera that holds still where it stands, resting below the hero's until something raises it.</summary>
    private static FollowCamera StillCamera(Stage stage, string name, Vector2 at, int priority, float zoom, float damping)
    {
        SceneObject camera = stage.Create(name.Trim());
        camera.Position = at;
        FollowCamera view = camera.Add(new FollowCamera { Priority = priority, LensHalfHeight = zoom, DampingX = damping, DampingY = damping });
        view.Follow = camera.Transform;
        return view;
    }

    /// <summary>Moves the camera onto map object <paramref name="target"/>, or refuses the map naming a missing one.</summary>
    private static void LookAt(FollowCamera view, LevelScene level, TiledObject obj, int target) =>
        view.Object.Position = (level.Object(target) ?? throw new InvalidDataException($"object {obj.Id}: no object {target} to look at")).Position;

    /// <summary>The "tint" property, or the given colour and alpha.</summary>
    private static Color Tint(TiledObject obj, string hex, float alpha) =>
        obj.Properties.Contains("tint") ? ToColor(obj.Properties.GetColor("tint")) : Color.FromHex(hex).WithAlpha(alpha);

    private static Color ToColor(TiledColor c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>Places for pictures of <paramref name="piece"/> size over an area, a little jittered, one per piece of area.</summary>
    private static IEnumerable<Vector2> Spread(Vector2 area, Vector2 piece, int seed)
    {
        int across = Math.Max(1, (int)MathF.Round(area.X / (piece.X * 0.8f)));
        int down = Math.Max(1, (int)MathF.Round(area.Y / (piece.Y * 1.2f)));
        var jitter = new Random(seed);
        for (int row = 0; row < down; row++)
        {
            for (int column = 0; column < across; column++)
            {
                float x = ((column + 0.5f) / across - 0.5f) * area.X;
                float y = ((row + 0.5f) / down - 0.5f) * area.Y;
                yield return new Vector2(x + ((float)jitter.NextDouble() - 0.5f) * piece.X * 0.3f, y + ((float)jitter.NextDouble() - 0.5f) * piece.Y * 0.4f);
            }
        }
    }
}
