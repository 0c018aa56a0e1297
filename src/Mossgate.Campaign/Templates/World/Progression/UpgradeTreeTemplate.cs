/*
 * Builds an upgrade tree in the stage: a sprite with a trigger area and a solid trunk, three mote
 * emitters, and a canvas with two views, one for essences found and one for the raised health bar.
 * Create assembles the world object and hands its emitters, pictures and sounds to an UpgradeTree
 * component. Presentation then builds the canvas and stores its objects on that same component.
 * The glows, both views and the canvas start switched off; only the idle motes run from the start.
 */
using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Screens;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.World.Interactables;
using Mossgate.Engine.Particles;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Layout;
using Mossgate.Gameplay.Ui.Translations;
using Mossgate.Gameplay.World.Interactables;
using Mossgate.Gameplay.World.Progression;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.World.Progression;

/// <summary>
/// An upgrade tree: the tree on its trunk, the area where the hero uses it, its idle motes and the glow that
/// follows an essence, and its own presentation over the screen (the essences found, or the longer health bar).
/// </summary>
public static class UpgradeTreeTemplate
{
    /// <summary>
    /// Also the name that AddProgression gives a tree whose map object has none.
    /// </summary>
    public const string ObjectName = "UpgradeTree";

    /// <summary>Where the hero stands to use the tree, around its foot.</summary>
    public static readonly Vector2 UseArea = new(2.2f, 1.4f);

    /// <summary>
    /// Must stay well inside UseArea, or the hero could not stand in the trigger. Both boxes share
    /// one centre, so the reach beyond the trunk is (2.2 - 0.5) / 2 = 0.85 at each side and (1.4 -
    /// 0.3) / 2 = 0.55 above and below.
    /// </summary>
    public static readonly Vector2 TrunkSize = new(0.5f, 0.3f);

    /// <summary>The use prompt stands over the crown.</summary>
    public const float PromptHeight = 3.3f;

    /// <summary>Above the HUD, under the menus.</summary>
    public const int PresentationSortingOrder = 30;

    public static readonly Vector2 BannerSize = new(980, 260);
    public static readonly Vector2 EssenceMarkSize = new(64, 78);

    private static readonly Color Crystal = Color.FromHex("#5fe0e6");
    private static readonly Color Moss = Color.FromHex("#9be07a");

    /// <summary>A tree with the registry id <paramref name="tag"/>.</summary>
    public static UpgradeTree Create(Stage stage, Vector2 at, string name, string tag)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject tree = stage.Create(name);
        tree.Position = at;
        tree.Add(new SpriteRenderer { Sprite = content.Picture("props/upgrade_tree"), SortingLayer = WorldSorting.Figures });
        tree.Add(new BoxCollider { Size = UseArea, Offset = new Vector2(0f, 0.1f), IsTrigger = true });
        // The solid box sits on a child, so the tree's own object carries only the trigger box.
        SceneObject trunk = stage.Create("Trunk", tree);
        trunk.Add(new BoxCollider { Size = TrunkSize, Offset = new Vector2(0f, 0.1f) });

        SceneObject idle = Motes(stage, tree, "IdleGlow", Moss, 3f, 1.1f, loop: true);
        SceneObject glow = Motes(stage, tree, "EssenceGlow", Crystal, 14f, 0.9f, loop: true);
        glow.SetActive(false);
        SceneObject hp = Motes(stage, tree, "HealthGlow", UiLook.Gold, 24f, 0.7f, loop: true);
        hp.SetActive(false);
        // The reaction holds the essence glow alone; the idle and health motes go straight to the
        // component below.
        ParticlesReaction particles = tree.Add(new ParticlesReaction { particleGO = glow });

        var component = new UpgradeTree
        {
            particleReactionScript = particles,
            idleParticle = idle,
            hpParticles = hp,
            normalHealthBar = content.Picture("ui/health_bar/fill"),
            upgradeHealthBar = content.Picture("ui/health_bar_upgrade"),
            LifeEssenceGained = content.Sound("sounds/lifeEssence"),
            HealthUpgrade = content.Sound("sounds/upgradeReward"),
            treeTag = tag,
        };
        // Runs before the component is added to the tree, so its canvas fields and essence list
        // are already filled when it joins the object.
        Presentation(stage, component, name);
        tree.Add(component);

        // The hero uses the tree like any level object: the prompt over it, the interact press in its area.
        Interactable use = tree.Add(new Interactable { interactableType = Interactable.InteractableType.UpgradeTree, InteractableTag = tag });
        // The height is passed because the default of 1.6 would put the sign in front of the tree
        // rather than over its crown.
        ObjectLooks.Prompt(stage, tree, use, PromptHeight);
        return component;
    }

    /// <summary>
    /// Adds an emitter on a child 1.4 above the tree's foot. Rate times the longest lifetime should
    /// stay under MaxParticles: the densest caller, at 24 a second for up to 2.4 seconds, keeps at
    /// most about 58 alive of the 96 allowed.
    /// </summary>
    private static SceneObject Motes(Stage stage, SceneObject tree, string name, Color color, float rate, float radius, bool loop)
    {
        SceneObject motes = stage.Create(name, tree);
        motes.Transform.LocalPosition = new Vector2(0f, 1.4f);
        motes.Add(new ParticleEmitter
        {
            Sprite = GameContent.Of(stage).Picture("fx/soft_dot"),
            MaxParticles = 96,
            Rate = rate,
            Loop = loop,
            SpawnRadius = radius,
            LifetimeMin = 1.2f,
            LifetimeMax = 2.4f,
            SpeedMin = 0.15f,
            SpeedMax = 0.45f,
            Direction = 90f,
            Spread = 50f,
            StartSize = 0.16f,
            EndSize = 0.04f,
            StartColor = color,
            EndColor = color.WithAlpha(0f),
            NoiseEnabled = true,
            NoiseStrength = 0.5f,
            SortingLayer = WorldSorting.Marks,
        });
        return motes;
    }

    /// <summary>The presentation: a banner at the top with the essences found, or the news of the longer bar.</summary>
    private static void Presentation(Stage stage, UpgradeTree tree, string name)
    {
        UiBuilder ui = UiLook.Builder(stage);
        Canvas canvas = ui.Canvas(name + "Presentation", PresentationSortingOrder);
        canvas.Object.Add<AspectRatioFit>();
        UiRect safe = ui.Group(canvas.Object, "SafeArea", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        safe.Object.Add<SafeArea>();

        UiRect gained = ui.Group(safe.Object, "LifeEssenceGained", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        UiImage banner = Banner(stage, ui, gained.Object, "#LIFEESSENCE", "Essência Vital encontrada");
        for (int i = 0; i < UpgradeTree.EssencesPerLevel; i++)
        {
            // The 1.5 centres a row of four: x runs -132, -44, 44, 132, which leaves 24 between
            // marks 64 wide. Another EssencesPerLevel would need another middle, (count - 1) / 2.
            Vector2 at = new((i - 1.5f) * 88f, -8f);
            ui.Image(banner.Object, "EssenceSocket", UiLook.Picture(stage, "ui/essence_socket"), UiAnchor.Center, at, EssenceMarkSize).RaycastTarget = false;
            UiImage mark = ui.Image(banner.Object, "Essence", UiLook.Picture(stage, "ui/essence"), UiAnchor.Center, at, EssenceMarkSize);
            mark.RaycastTarget = false;
            mark.Object.SetActive(false);
            // Marks are added from left to right, so the list index matches the socket's place in
            // the row. The empty socket stays visible while its mark is off.
            tree.foundEssences.Add(mark.Object);
        }

        UiText hint = ui.Text(banner.Object, "Hint", "Colete 4 Essências Vitais", UiAnchor.Bottom, new Vector2(0, 22), new Vector2(BannerSize.X - 80, 50), 30f);
        hint.ShrinkToFit = true;
        hint.Font = GameContent.Of(stage).TextFont;
        hint.Object.Add(new SetTutorialsText { keyString = "#HEALTHTUTORIAL1", tutorialText = hint });
        gained.Object.SetActive(false);

        UiRect upgraded = ui.Group(safe.Object, "HealthUpgraded", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        UiImage news = Banner(stage, ui, upgraded.Object, "#HEALTHRAISED", "Saúde máxima aumentada!");
        UiImage heart = ui.Image(news.Object, "Heart", UiLook.Picture(stage, "ui/hud_heart"), UiAnchor.Center, new Vector2(0, -20), new Vector2(110, 110));
        heart.PreserveAspect = true;
        heart.RaycastTarget = false;

        // The piece that the new level adds to the bar, marked in the HUD's own layout.
        UiImage piece = ui.Image(upgraded.Object, "HealthDifference", UiLook.Picture(stage, "ui/white"), UiAnchor.Center, Vector2.Zero, Vector2.One, UiLook.Gold.WithAlpha(0.85f));
        piece.RaycastTarget = false;
        upgraded.Object.SetActive(false);

        tree.healthUpgradeCanvas = canvas.Object;
        tree.gainedLifeEssenceUI = gained.Object;
        tree.upgradedLifeUI = upgraded.Object;
        // The piece is created 1 by 1 at the centre, so the tree receives its rect, through which
        // it can be placed and sized.
        tree.healthDiference = piece.Get<UiRect>();
        // A view appears only when the canvas and that view's own group are both active.
        canvas.Object.SetActive(false);
    }

    /// <summary>
    /// Shared by both views; the returned panel is the parent for whatever the caller puts under
    /// the title. The title is 980 - 80 = 900 wide, which leaves 40 free at each side, and shrinks
    /// if a translation runs longer.
    /// </summary>
    private static UiImage Banner(Stage stage, UiBuilder ui, SceneObject parent, string key, string fallback)
    {
        UiImage banner = ui.Panel(parent, "Banner", UiAnchor.Top, new Vector2(0, -170), BannerSize);
        banner.RaycastTarget = false;
        UiText title = UiLook.MenuText(ui, banner.Object, "Title", key, fallback, UiAnchor.Top, new Vector2(0, -22), new Vector2(BannerSize.X - 80, 70), 52f);
        title.Font = GameContent.Of(stage).TitleFont;
        title.Color = UiLook.Gold;
        title.ShrinkToFit = true;
        return banner;
    }
}
