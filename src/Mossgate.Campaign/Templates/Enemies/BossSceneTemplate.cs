using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Screens;
using Mossgate.Campaign.Templates.Ui;
using Mossgate.Campaign.Templates.World.Cinematics;
using Mossgate.Campaign.Templates.World.Encounters;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core.Loading;
using Mossgate.Gameplay.Enemies.Boss;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.World.Cinematics;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// The boss fight's staging: the area at the hall's door that starts the intro comic, the two comics, the
/// screen fade, the boss bar at the bottom of the HUD, and the bindings. The end of the intro comic starts
/// the battle and switches the boss's arrow boxes on; the end of the ending comic leaves for the next scene.
/// Make the hero, the HUD and the boss first.
/// </summary>
public static class BossSceneTemplate
{
    public const string ObjectName = "BossScene";
    public const string BossHudName = "BossHud";
    public const string HealthBarName = "BossHealthBar";
    public const string DamagedBarName = "BossDamagedBar";
    public const string MusicName = "music/boss";

    public static readonly ComicSettings Intro = new()
    {
        Comic = "boss",
        StartWake = false,
        PageSeconds = 4f,
        CaptionSeconds = 1.5f,
        PageSound = "sounds/cinematicsClick",
    };

    public static readonly ComicSettings Ending = new()
    {
        Comic = "ending",
        StartWake = false,
        PageSeconds = 4f,
        CaptionSeconds = 1.5f,
        Music = "music/ending",
        PageSound = "sounds/cinematicsClick",
    };

    private static readonly Vector2 BarPlace = new(0f, 70f);
    private static readonly Vector2 BarSize = new(900f, 30f);
    private static readonly Vector2 BarInset = new(-10f, -10f);
    private static readonly UiEdges BarEdges = UiEdges.All(16);

    /// <summary>Stages the fight of <paramref name="boss"/>; the area is a box at <paramref name="centre"/>.</summary>
    public static BossSceneTrigger Create(Stage stage, Vector2 centre, Vector2 size, SceneObject boss, Transform battlePosition, string nextScene)
    {
        if (stage.FindIncludingInactive(CinematicTrigger.ScreenFadeName) is null)
        {
            ScreenFadeTemplate.Template.Create(stage, Vector2.Zero);
        }

        // The heavy strike throws up the same burst as the troll's smash.
        TrollTemplate.EnsureEffects(stage);
        Comic intro = InLevelComic(stage, Intro);
        Comic ending = InLevelComic(stage, Ending);
        (SceneObject hud, UiImage health, UiImage damaged) = BossBar(stage);

        SceneObject area = stage.Create(ObjectName);
        area.Position = centre;

        // A level lays its map out before the hero stands in it: the hero's combat side is bound once it does.
        LevelLink heroLink = area.Add(new LevelLink());
        area.Add(new BoxCollider { Size = size, IsTrigger = true });
        area.Add(new MusicReaction { musicToplay = GameContent.Of(stage).Sound(MusicName), playTwice = true });
        BossSceneTrigger trigger = area.Add(new BossSceneTrigger
        {
            cinematicIntroScript = intro.Cinematic,
            cinematicEndingScript = ending.Cinematic,
            cinematicIntroCanvas = intro.Canvas,
            cinematicEndingCanvas = ending.Canvas,
            battlePosition = battlePosition,
            BossHud = hud,
        });
        heroLink.Link = () => trigger.playerCombatScript = stage.FindIncludingInactive(QGCombat.PlayerCombatName)?.Get<PlayerCombat>();

        QGCombat fight = boss.Get<QGCombat>() ?? throw new InvalidOperationException("The boss scene needs the boss.");
        fight.bossTriggerScript = trigger;
        QGRenderer look = boss.GetInChildren<QGRenderer>(includeInactive: true)!;
        look.TargetHealthBar = health;
        look.TargetDamagedBar = damaged;

        // The intro's way on starts the battle; from then on arrows count.
        intro.Skip.Clicked += () =>
        {
            intro.Skip.Object.SetActive(false);
            trigger.StartBattle();
            fight.EnableRangeColliders();
        };
        ending.Skip.Clicked += () => Loader.Load(stage, stage.Scenes.Contains(nextScene) ? nextScene : SceneNames.MainMenu);
        return trigger;
    }

    private static Comic InLevelComic(Stage stage, ComicSettings settings)
    {
        Comic comic = ComicTemplate.Create(stage, settings);
        comic.Canvas.Add(new ComicsScreenFocus { comic = comic });
        comic.Canvas.SetActive(false);
        return comic;
    }

    /// <summary>The boss bar: a long frame at the bottom of the screen with the damaged part under the health.</summary>
    private static (SceneObject Hud, UiImage Health, UiImage Damaged) BossBar(Stage stage)
    {
        UiBuilder ui = UiLook.Builder(stage);
        Canvas canvas = ui.Canvas(BossHudName, HudTemplate.CanvasOrder);
        SceneObject root = canvas.Object;
        UiRect group = ui.Group(root, "BossBar", UiAnchor.Bottom, BarPlace, BarSize);
        UiImage frame = ui.Image(group.Object, "BossBarFrame", UiLook.Picture(stage, "ui/health_bar/frame"), UiAnchor.Stretch, Vector2.Zero, new Vector2(12f, 12f));
        frame.Type = UiImageType.Sliced;
        frame.Border = BarEdges;
        frame.BorderScale = 0.45f;
        frame.RaycastTarget = false;
        UiImage damaged = ui.Bar(group.Object, DamagedBarName, UiLook.Picture(stage, "ui/boss_bar/damaged"), UiAnchor.Stretch, Vector2.Zero, BarInset, Color.White);
        UiImage health = ui.Bar(group.Object, HealthBarName, UiLook.Picture(stage, "ui/boss_bar/fill"), UiAnchor.Stretch, Vector2.Zero, BarInset, Color.White);
        root.SetActive(false);
        return (root, health, damaged);
    }
}
