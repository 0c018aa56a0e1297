using System.Numerics;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Screens;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.Ui;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core.DevTools;
using Mossgate.Gameplay.Enemies.Melee;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Campaign.Dev;

/// <summary>
/// The developer scene for early prototypes: raiders run by the simple combat driver, earlier raiders, the event
/// test pair (a world text that answers the space key) and the prototype clock, which logs the date and time.
/// </summary>
public static class PrototypesScene
{
    public const string SceneName = "Prototypes";
    public const string MapName = "dev/Prototypes";
    public const string ClockName = "TimeAndSpace";
    public const string EventInvokerName = "EventInvoker";
    public const string EventTextName = "EventText";

    /// <summary>The prototype clock starts at this hour and runs a clock minute each real second.</summary>
    public const float ClockStartHour = 6f;
    public const float ClockSpeed = 60f;

    /// <summary>The driven raiders' reach.</summary>
    public const float DrivenAttackRange = 1.5f;

    private static readonly Vector2 EventTextSize = new(1000, 160);

    public static void Build(Stage stage)
    {
        var invoker = stage.Create(EventInvokerName).Add<EventInvoker>();
        var built = new Built(invoker);
        EnemyWorld.Build(stage);
        LevelBuilder.Build(stage, MapName, Catalog(built));
        MenusTemplate.Build(stage, SceneName);
        stage.Create(ClockName).Add(new TimeAndSpaceManager { initTime = ClockStartHour, speed = ClockSpeed });
    }

    /// <summary>The map object types the Prototypes map may use.</summary>
    public static MapObjectCatalog Catalog() => Catalog(new Built(null));

    private static MapObjectCatalog Catalog(Built built) => new MapObjectCatalog()
        .Add("HeroStart", (s, o, _) => HeroStart(s, o.Centre))
        .Add("EventText", (s, o, _) => EventText(s, o.Centre, built))
        .Add("DrivenRaider", (s, o, _) => DrivenRaider(s, o.Centre))
        .Add("EarlierRaider", (s, o, _) => RaiderTemplate.Earlier.Create(s, o.Centre));

    private static SceneObject HeroStart(Stage stage, Vector2 at)
    {
        SceneObject start = stage.Create(PlayerMovementTopDown2D.StartPositionName);
        start.Position = at;
        HeroTemplate.Template.Create(stage, at);
        HudTemplate.Create(stage);
        return start;
    }

    /// <summary>A text standing in the world that the invoker's event rewrites.</summary>
    private static SceneObject EventText(Stage stage, Vector2 at, Built built)
    {
        SceneObject holder = stage.Create(EventTextName);
        holder.Position = at;
        UiBuilder ui = UiLook.Builder(stage);
        Canvas canvas = ui.WorldCanvas(holder, "Canvas", EventTextSize, Vector2.Zero, WorldSorting.Marks);
        UiText text = ui.Text(canvas.Object, "Text", EventSubscribTest.WaitingText, UiAnchor.Center, Vector2.Zero, EventTextSize, 90f);
        EventSubscribTest listener = holder.Add(new EventSubscribTest { objTxt = text });
        if (built.Invoker is { } invoker)
        {
            invoker.BombsToTrigger += listener.SubscribReact;
        }

        return holder;
    }

    /// <summary>A raider whose fighting is left to the simple combat driver.</summary>
    private static SceneObject DrivenRaider(Stage stage, Vector2 at)
    {
        SceneObject raider = RaiderTemplate.Template.Create(stage, at);
        SceneObject? hero = stage.FindIncludingInactive(HeroTemplate.ObjectName);
        raider.Add(new EnemyCombat
        {
            _targetScript = stage.FindIncludingInactive(HeroTemplate.CombatName)?.Get<TargetingSystem>(),
            player = hero,
            playerTransform = hero?.Transform,
            attackRange = DrivenAttackRange,
            choosenCombat = EnemyCombat.ChoosenCombat.ChaseCombat,
        });
        return raider;
    }

    private sealed class Built(EventInvoker? invoker)
    {
        public EventInvoker? Invoker { get; } = invoker;
    }
}
