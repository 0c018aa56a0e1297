/*
 * Exposes the exploration map of a controller: its eleven actions, its on/off switch and its one
 * receiver. The struct stores only the controller reference, so it is cheap to copy and every copy
 * sees the same state. SetCallbacks reads the remembered receiver, hands its handlers and the new
 * ones to Rebind, then remembers the new one.
 */
using Mossgate.Engine.Input;

namespace Mossgate.Gameplay.Player.Input;

public sealed partial class InputPlayerController
{
    /// <summary>The map "PlayerExploration" of one controller, with one property an action.</summary>
    public readonly struct PlayerExplorationActions
    {
        /// <summary>
        /// The only state; a default struct has null here, so using its members throws.
        /// </summary>
        private readonly InputPlayerController m_Wrapper;

        public PlayerExplorationActions(InputPlayerController wrapper) => m_Wrapper = wrapper;

        public InputAction Movement => m_Wrapper.m_PlayerExploration_Movement;

        public InputAction Dash => m_Wrapper.m_PlayerExploration_Dash;

        public InputAction Attack => m_Wrapper.m_PlayerExploration_Attack;

        public InputAction OnAttackHold => m_Wrapper.m_PlayerExploration_OnAttackHold;

        public InputAction OnAttackPress => m_Wrapper.m_PlayerExploration_OnAttackPress;

        public InputAction BowAttackPress => m_Wrapper.m_PlayerExploration_BowAttackPress;

        public InputAction BowAttackRelease => m_Wrapper.m_PlayerExploration_BowAttackRelease;

        public InputAction Interact => m_Wrapper.m_PlayerExploration_Interact;

        public InputAction LockTarget => m_Wrapper.m_PlayerExploration_LockTarget;

        public InputAction LockTargetHold => m_Wrapper.m_PlayerExploration_LockTargetHold;

        public InputAction LookAround => m_Wrapper.m_PlayerExploration_LookAround;

        public bool enabled => Get().enabled;

        /// <summary>
        /// Lets the struct be passed wherever an InputActionMap is expected, without calling Get.
        /// </summary>
        public static implicit operator InputActionMap(PlayerExplorationActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_PlayerExploration;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>Sends every notification of the map's actions to <paramref name="instance"/> instead of the last receiver.</summary>
        public void SetCallbacks(IPlayerExplorationActions? instance)
        {
            // Kept on the controller, not in this readonly struct, so a later call through another
            // copy still finds the receiver to replace.
            IPlayerExplorationActions? old = m_Wrapper.m_PlayerExplorationActionsCallbackInterface;
            // The old handlers are built afresh, yet equal those made earlier, because delegates
            // compare by target and method.
            Rebind(Actions(), old is null ? null : Handlers(old), instance is null ? null : Handlers(instance));
            // Stored last, since the lines above need the previous receiver; without this the next
            // call would name the wrong one as old.
            m_Wrapper.m_PlayerExplorationActionsCallbackInterface = instance;
        }

        /// <summary>
        /// A new action needs an entry here and in Handlers at the same index: index 3 is
        /// OnAttackHold here and OnOnAttackHold there.
        /// </summary>
        private InputAction[] Actions() => [m_Wrapper.m_PlayerExploration_Movement, m_Wrapper.m_PlayerExploration_Dash, m_Wrapper.m_PlayerExploration_Attack, m_Wrapper.m_PlayerExploration_OnAttackHold, m_Wrapper.m_PlayerExploration_OnAttackPress, m_Wrapper.m_PlayerExploration_BowAttackPress, m_Wrapper.m_PlayerExploration_BowAttackRelease, m_Wrapper.m_PlayerExploration_Interact, m_Wrapper.m_PlayerExploration_LockTarget, m_Wrapper.m_PlayerExploration_LockTargetHold, m_Wrapper.m_PlayerExploration_LookAround];

        private static Action<CallbackContext>[] Handlers(IPlayerExplorationActions instance) => [instance.OnMovement, instance.OnDash, instance.OnAttack, instance.OnOnAttackHold, instance.OnOnAttackPress, instance.OnBowAttackPress, instance.OnBowAttackRelease, instance.OnInteract, instance.OnLockTarget, instance.OnLockTargetHold, instance.OnLookAround];
    }
}
