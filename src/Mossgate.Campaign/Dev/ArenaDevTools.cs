/*
 * Adds the debugging aids to a stage whose level already stands: Build must run after the hero and
 * the enemies are created, since it looks both up instead of making them. It first walks the
 * stage's root objects and hangs hidden range rings on those with an enemy AI, then puts a
 * frame-rate label and a button panel on one shared canvas. The buttons call straight into the
 * DebugMenu component, which receives its references to the hero's parts here.
 */
using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Screens;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core.DevTools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Player.Camera;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Campaign.Dev;

/// <summary>
/// The developer's tools over the Arena: the log switch, a frame-rate label, a menu that makes the hero
/// invulnerable, swaps the aim mode, shows the enemies' ranges and switches their invulnerability and fighting,
/// and the range markers on each enemy.
/// </summary>
public static class ArenaDevTools
{
    public const string ManagerName = "DebugManager";
    public const string CanvasName = "DevToolsUI";
    public const string FrameRateName = "FrameRate";
    public const string MenuName = "DebugMenu";
    public const string ImmortalButtonName = "ImmortalHeroButton";
    public const string AimButtonName = "AimTypeButton";
    public const string AreasButtonName = "EnemyAreasButton";
    public const string ImmortalEnemiesButtonName = "ImmortalEnemiesButton";
    public const string EnemiesFightButtonName = "EnemiesFightButton";
    public const string MarkersName = "AreaMarkers";

    public const int CanvasOrder = 20;

    /// <summary>The marker picture's radius at scale 1.</summary>
    public const float RingRadius = 5f;

    private static readonly Color SightColor = new(1f, 0.9f, 0.35f, 0.8f);
    private static readonly Color CombatColor = new(1f, 0.35f, 0.3f, 0.8f);

    public static void Build(Stage stage)
    {
        stage.Create(ManagerName).Add(new DebugManager { logEnabledVar = true });
        foreach (SceneObject root in stage.Roots)
        {
            // Only an EnemyAi on the root object itself counts; an enemy nested under another
            // object, or created after Build has run, gets no rings and no EnemiesDebug.
            if (root.Get<EnemyAi>() is { } ai)
            {
                Markers(stage, root, ai);
            }
        }

        UiBuilder ui = UiLook.Builder(stage);
        Canvas canvas = ui.Canvas(CanvasName, CanvasOrder);
        UiText rate = ui.Text(canvas.Object, FrameRateName, string.Empty, UiAnchor.Top, new Vector2(0, -40), new Vector2(240, 44), 28f);
        rate.Object.Add(new FrameRateScreen { refresh = 0.5f, m_Text = rate });
        Menu(stage, ui, canvas);
    }

    private static void Menu(Stage stage, UiBuilder ui, Canvas canvas)
    {
        // Both lookups go by name and may find nothing. The ?. chains then hand the menu null
        // references, so the panel is still built on a stage without a hero.
        SceneObject? hero = stage.Find(HeroTemplate.ObjectName);
        SceneObject? combat = stage.Find(HeroTemplate.CombatName);
        // The buttons below pass no size of their own and take this one from the builder; the
        // title passes 26, and the label built earlier passed 28.
        ui.TextSize = 24f;
        UiImage panel = ui.Panel(canvas.Object, MenuName, UiAnchor.Right, new Vector2(-30, 60), new Vector2(340, 370));
        DebugMenu menu = panel.Object.Add(new DebugMenu
        {
            player = hero,
            playerMovementScript = hero?.Get<PlayerMovementTopDown2D>(),
            playerCombatScript = combat?.Get<PlayerCombat>(),
            _targetScript = combat?.Get<TargetingSystem>(),
            playerCameraScript = stage.Find(HeroTemplate.NormalCameraName)?.Get<PlayerCamera>(),
        });
        ui.Text(panel.Object, "Title", "Developer", UiAnchor.Top, new Vector2(0, -30), new Vector2(300, 40), 26f);
        // Rows step down by 58, a button height of 48 and a gap of 10, from -82 to -314. A sixth
        // row would land at -372, past the panel's height of 370, so the panel must grow with the
        // list.
        UiButton[] buttons =
        [
            ui.Button(panel.Object, ImmortalButtonName, "Invulnerable hero", UiAnchor.Top, new Vector2(0, -82), new Vector2(300, 48), menu.TriggerImortalPlayer),
            ui.Button(panel.Object, AimButtonName, "Switch aim mode", UiAnchor.Top, new Vector2(0, -140), new Vector2(300, 48), menu.TriggerAimType),
            ui.Button(panel.Object, AreasButtonName, "Enemy ranges", UiAnchor.Top, new Vector2(0, -198), new Vector2(300, 48), menu._TriggerAllEnemiesGizmos),
            ui.Button(panel.Object, ImmortalEnemiesButtonName, "Invulnerable enemies", UiAnchor.Top, new Vector2(0, -256), new Vector2(300, 48), menu._TriggerAllImortalEnemies),
            ui.Button(panel.Object, EnemiesFightButtonName, "Enemies fight", UiAnchor.Top, new Vector2(0, -314), new Vector2(300, 48), menu._TriggerAllEnemiesAttack),
        ];

        // The keys move the hero here, so the menu answers to the mouse alone.
        foreach (UiButton button in buttons)
        {
            button.Navigable = false;
        }
    }

    /// <summary>Hidden rings of the enemy's sight and combat ranges, and its handle for the menu.</summary>
    private static void Markers(Stage stage, SceneObject enemy, EnemyAi ai)
    {
        SpriteRegion ring = GameContent.Of(stage).Picture("fx/range_ring");
        SceneObject markers = stage.Create(MarkersName, enemy);
        // Both ranges are read once, here; changing them on the AI later does not resize the
        // rings.
        Ring(stage, markers, "SightRange", ring, ai.targetRange, SightColor);
        Ring(stage, markers, "CombatRange", ring, ai.combatRange, CombatColor);
        // Switching off the parent hides both rings together. EnemiesDebug goes on the enemy and
        // not on this object, so it is not switched off with them.
        markers.SetActive(false);
        enemy.Add(new EnemiesDebug { areaGizmos = markers });
    }

    private static void Ring(Stage stage, SceneObject markers, string name, SpriteRegion picture, float radius, Color color)
    {
        SceneObject ring = stage.Create(name, markers);
        // Scales the shared picture so that its edge lies at the radius: a range of 7.5 gives 7.5
        // / 5 = 1.5. A picture of another size needs a matching RingRadius.
        ring.Transform.LocalScale = new Vector2(radius / RingRadius);
        ring.Add(new SpriteRenderer { Sprite = picture, SortingLayer = WorldSorting.Ground, SortingOrder = 50, Color = color });
    }
}
