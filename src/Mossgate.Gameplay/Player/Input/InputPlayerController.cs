/*
 * Loads an input definition into an action asset of its own and looks up the maps and actions by
 * name once, in the constructor, so later access is a plain field read. A controller built from a
 * stage takes the definition that UseDefinition stored there, so that call must come first.
 * Enabling, masks, devices, searches and enumeration pass straight to the asset. Receivers are
 * swapped through Rebind, with the current one remembered in a field per map. Dispose ends the
 * asset's life along with the controller's.
 */
using System.Collections;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Player.Input;

/// <summary>
/// A live copy of the hero's input definition, with its four maps and their actions by name. Each copy has its
/// own actions, switched on and off apart from every other copy.
/// </summary>
public sealed partial class InputPlayerController : IEnumerable<InputAction>, IDisposable
{
    /// <summary>The definition's file under the baked input folder.</summary>
    public const string DefinitionFile = "InputPlayerController.json";

    /// <summary>
    /// Lookup key for Scheme, so the text must match the scheme's name in the definition exactly,
    /// "e" included.
    /// </summary>
    public const string KeyboardeMouseSchemeName = "Keyboard e Mouse";
    public const string TouchScreenMobileSchemeName = "TouchScreen Mobile";

    private readonly InputActionMap m_PlayerExploration;
    private readonly InputAction m_PlayerExploration_Movement;
    private readonly InputAction m_PlayerExploration_Dash;
    private readonly InputAction m_PlayerExploration_Attack;
    private readonly InputAction m_PlayerExploration_OnAttackHold;
    private readonly InputAction m_PlayerExploration_OnAttackPress;
    private readonly InputAction m_PlayerExploration_BowAttackPress;
    private readonly InputAction m_PlayerExploration_BowAttackRelease;
    private readonly InputAction m_PlayerExploration_Interact;
    private readonly InputAction m_PlayerExploration_LockTarget;
    private readonly InputAction m_PlayerExploration_LockTargetHold;
    private readonly InputAction m_PlayerExploration_LookAround;
    private readonly InputActionMap m_PlayerFireCamp;
    private readonly InputAction m_PlayerFireCamp_PositionPan;
    private readonly InputAction m_PlayerFireCamp_Zoom;
    private readonly InputAction m_PlayerFireCamp_ClickPan;
    private readonly InputActionMap m_GameManager;
    private readonly InputAction m_GameManager_Newaction;
    private readonly InputAction m_GameManager_Escape;
    private readonly InputActionMap m_PlayerRangeCombat;
    private readonly InputAction m_PlayerRangeCombat_Newaction;
    private readonly InputAction m_PlayerRangeCombat_TargetPosition;
    private IPlayerExplorationActions? m_PlayerExplorationActionsCallbackInterface;
    private IPlayerFireCampActions? m_PlayerFireCampActionsCallbackInterface;
    private IGameManagerActions? m_GameManagerActionsCallbackInterface;
    /// <summary>
    /// The receiver last given to SetCallbacks, or null for none; without it the next swap could
    /// not unhook the old methods.
    /// </summary>
    private IPlayerRangeCombatActions? m_PlayerRangeCombatActionsCallbackInterface;
    /// <summary>
    /// -1 means not looked up yet; Scheme then stores the position found.
    /// </summary>
    private int m_KeyboardeMouseSchemeIndex = -1;
    private int m_TouchScreenMobileSchemeIndex = -1;

    /// <summary>A copy on the stage's input system, from the definition the game registered for the stage.</summary>
    public InputPlayerController(Stage stage)
        : this(StageInput.For(stage).System, DefinitionOf(stage))
    {
    }

    /// <summary>A copy of <paramref name="definition"/>; a map or action the game names that it lacks fails here.</summary>
    public InputPlayerController(InputSystem system, InputDefinition definition)
    {
        // Must come first, as each lookup below searches this asset.
        asset = system.Load(definition);
        m_PlayerExploration = asset.FindMap("PlayerExploration", throwIfNotFound: true)!;
        m_PlayerExploration_Movement = Find(m_PlayerExploration, "Movement");
        m_PlayerExploration_Dash = Find(m_PlayerExploration, "Dash");
        m_PlayerExploration_Attack = Find(m_PlayerExploration, "Attack");
        m_PlayerExploration_OnAttackHold = Find(m_PlayerExploration, "OnAttackHold");
        m_PlayerExploration_OnAttackPress = Find(m_PlayerExploration, "OnAttackPress");
        m_PlayerExploration_BowAttackPress = Find(m_PlayerExploration, "BowAttackPress");
        m_PlayerExploration_BowAttackRelease = Find(m_PlayerExploration, "BowAttackRelease");
        m_PlayerExploration_Interact = Find(m_PlayerExploration, "Interact");
        m_PlayerExploration_LockTarget = Find(m_PlayerExploration, "LockTarget");
        m_PlayerExploration_LockTargetHold = Find(m_PlayerExploration, "LockTargetHold");
        // The definition's name has a space that the field's name lacks; the string is what has to
        // match.
        m_PlayerExploration_LookAround = Find(m_PlayerExploration, "Look Around");
        m_PlayerFireCamp = asset.FindMap("PlayerFireCamp", throwIfNotFound: true)!;
        m_PlayerFireCamp_PositionPan = Find(m_PlayerFireCamp, "PositionPan");
        m_PlayerFireCamp_Zoom = Find(m_PlayerFireCamp, "Zoom");
        m_PlayerFireCamp_ClickPan = Find(m_PlayerFireCamp, "ClickPan");
        m_GameManager = asset.FindMap("GameManager", throwIfNotFound: true)!;
        m_GameManager_Newaction = Find(m_GameManager, "New action");
        m_GameManager_Escape = Find(m_GameManager, "Escape");
        m_PlayerRangeCombat = asset.FindMap("PlayerRangeCombat", throwIfNotFound: true)!;
        // GameManager has a "New action" too. The search is limited to one map, so the two don't
        // collide.
        m_PlayerRangeCombat_Newaction = Find(m_PlayerRangeCombat, "New action");
        m_PlayerRangeCombat_TargetPosition = Find(m_PlayerRangeCombat, "TargetPosition");
    }

    /// <summary>The live action set.</summary>
    public InputActionAsset asset { get; }

    public InputBinding? bindingMask
    {
        get => asset.bindingMask;
        set => asset.bindingMask = value;
    }

    public IReadOnlyList<InputDevice>? devices
    {
        get => asset.devices;
        set => asset.devices = value;
    }

    public IReadOnlyList<InputControlScheme> controlSchemes => asset.controlSchemes;

    public IReadOnlyList<InputBinding> bindings => asset.bindings;

    public InputControlScheme KeyboardeMouseScheme => Scheme(ref m_KeyboardeMouseSchemeIndex, KeyboardeMouseSchemeName);

    public InputControlScheme TouchScreenMobileScheme => Scheme(ref m_TouchScreenMobileSchemeIndex, TouchScreenMobileSchemeName);

    public PlayerExplorationActions PlayerExploration => new(this);

    public PlayerFireCampActions PlayerFireCamp => new(this);

    public GameManagerActions GameManager => new(this);

    /// <summary>
    /// A new struct on each read, but it wraps this controller, so callbacks set through one value
    /// are seen and replaced through the next.
    /// </summary>
    public PlayerRangeCombatActions PlayerRangeCombat => new(this);

    /// <summary>Registers the definition every controller on <paramref name="stage"/> copies.</summary>
    public static void UseDefinition(Stage stage, InputDefinition definition) => stage.Shared<Registered>().Definition = definition;

    /// <summary>
    /// Acts on the whole asset, whereas PlayerRangeCombat.Enable reaches a single map.
    /// </summary>
    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    public void Dispose() => asset.Dispose();

    public bool Contains(InputAction action) => asset.Contains(action);

    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);

    /// <summary>
    /// The parameter hides the property of the same name: it is the binding to look for, and the
    /// controller's own mask is not set here.
    /// </summary>
    public int FindBinding(InputBinding bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);

    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Runs while the constructor's arguments are evaluated, so a missing definition throws before
    /// an asset is loaded.
    /// </summary>
    private static InputDefinition DefinitionOf(Stage stage) =>
        stage.Shared<Registered>().Definition
            ?? throw new InvalidOperationException($"No {DefinitionFile} was registered for this stage.");

    /// <summary>
    /// Throwing on a missing name is what justifies the "!": the readonly fields never hold null
    /// after construction.
    /// </summary>
    private static InputAction Find(InputActionMap map, string name) => map.FindAction(name, throwIfNotFound: true)!;

    /// <summary>
    /// Takes the cache field by reference, so the index found outlives the call. If the first read
    /// finds the scheme at 1, the field goes from -1 to 1 and the second read skips the search.
    /// </summary>
    private InputControlScheme Scheme(ref int index, string name)
    {
        if (index == -1)
        {
            index = asset.FindControlSchemeIndex(name);
        }

        // Only the position is cached; the scheme itself is read from the asset each time.
        return asset.controlSchemes[index];
    }

    /// <summary>Moves one map's notifications from the old receiver's methods to the new one's.</summary>
    private static void Rebind(InputAction[] actions, Action<CallbackContext>[]? old, Action<CallbackContext>[]? now)
    {
        // Actions and handlers are matched by index, so a handler array must be in the same order
        // and at least as long; a shorter one throws partway through.
        for (int i = 0; i < actions.Length; i++)
        {
            if (old is not null)
            {
                // These delegates are built anew for the swap, yet removal works because delegates
                // with the same target and method compare equal.
                actions[i].started -= old[i];
                actions[i].performed -= old[i];
                actions[i].canceled -= old[i];
            }

            if (now is not null)
            {
                // One method serves all three phases, so the receiver has to tell them apart from
                // the context. For two actions that makes six subscriptions.
                actions[i].started += now[i];
                actions[i].performed += now[i];
                actions[i].canceled += now[i];
            }
        }
    }

    /// <summary>
    /// Mutable holder kept per stage through Shared, so stages can use different definitions. Being
    /// private, it is filled only through UseDefinition.
    /// </summary>
    private sealed class Registered
    {
        /// <summary>
        /// Null until UseDefinition runs. A later call replaces it for controllers built
        /// afterwards; existing ones keep the asset they loaded.
        /// </summary>
        public InputDefinition? Definition;
    }
}
