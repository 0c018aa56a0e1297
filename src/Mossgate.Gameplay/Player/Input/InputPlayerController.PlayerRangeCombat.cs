/*
 * Gives callers a typed view of one action map while holding nothing but a reference to the
 * controller. Maps, actions and the current receiver live in the controller, so each copy of the
 * struct acts on the same state. SetCallbacks pairs actions with a receiver's methods by array
 * index and leaves the hooking to Rebind.
 */
using Mossgate.Engine.Input;

namespace Mossgate.Gameplay.Player.Input;

public sealed partial class InputPlayerController
{
    /// <summary>The map "PlayerRangeCombat" of one controller, with one property an action.</summary>
    public readonly struct PlayerRangeCombatActions
    {
        private readonly InputPlayerController m_Wrapper;

        public PlayerRangeCombatActions(InputPlayerController wrapper) => m_Wrapper = wrapper;

        public InputAction Newaction => m_Wrapper.m_PlayerRangeCombat_Newaction;

        public InputAction TargetPosition => m_Wrapper.m_PlayerRangeCombat_TargetPosition;

        public bool enabled => Get().enabled;

        public static implicit operator InputActionMap(PlayerRangeCombatActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_PlayerRangeCombat;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>Sends every notification of the map's actions to <paramref name="instance"/> instead of the last receiver.</summary>
        public void SetCallbacks(IPlayerRangeCombatActions? instance)
        {
            IPlayerRangeCombatActions? old = m_Wrapper.m_PlayerRangeCombatActionsCallbackInterface;
            // Runs before the field is overwritten, because the old receiver is needed to rebuild
            // the handlers to remove. Null for either side skips that half.
            Rebind(Actions(), old is null ? null : Handlers(old), instance is null ? null : Handlers(instance));
            m_Wrapper.m_PlayerRangeCombatActionsCallbackInterface = instance;
        }

        /// <summary>
        /// Same order as Handlers: index 0 is Newaction, index 1 TargetPosition.
        /// </summary>
        private InputAction[] Actions() => [m_Wrapper.m_PlayerRangeCombat_Newaction, m_Wrapper.m_PlayerRangeCombat_TargetPosition];

        private static Action<CallbackContext>[] Handlers(IPlayerRangeCombatActions instance) => [instance.OnNewaction, instance.OnTargetPosition];
    }
}
