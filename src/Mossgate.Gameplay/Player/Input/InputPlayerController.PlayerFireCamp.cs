/*
 * Gives access to the three PlayerFireCamp actions and their map through a struct that holds
 * nothing but its controller. Enabling, disabling and reading act on the controller's own map,
 * whichever copy is used. SetCallbacks keeps one receiver at a time, recorded on the controller.
 */
using Mossgate.Engine.Input;

namespace Mossgate.Gameplay.Player.Input;

public sealed partial class InputPlayerController
{
    /// <summary>The map "PlayerFireCamp" of one controller, with one property an action.</summary>
    public readonly struct PlayerFireCampActions
    {
        private readonly InputPlayerController m_Wrapper;

        public PlayerFireCampActions(InputPlayerController wrapper) => m_Wrapper = wrapper;

        public InputAction PositionPan => m_Wrapper.m_PlayerFireCamp_PositionPan;

        public InputAction Zoom => m_Wrapper.m_PlayerFireCamp_Zoom;

        public InputAction ClickPan => m_Wrapper.m_PlayerFireCamp_ClickPan;

        public bool enabled => Get().enabled;

        public static implicit operator InputActionMap(PlayerFireCampActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_PlayerFireCamp;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>Sends every notification of the map's actions to <paramref name="instance"/> instead of the last receiver.</summary>
        public void SetCallbacks(IPlayerFireCampActions? instance)
        {
            // Null until a receiver has been set, and again after SetCallbacks(null); Rebind then
            // gets no old handlers.
            IPlayerFireCampActions? old = m_Wrapper.m_PlayerFireCampActionsCallbackInterface;
            Rebind(Actions(), old is null ? null : Handlers(old), instance is null ? null : Handlers(instance));
            m_Wrapper.m_PlayerFireCampActionsCallbackInterface = instance;
        }

        /// <summary>
        /// Position ties each action to its handler: index 2 is ClickPan here and OnClickPan in
        /// Handlers.
        /// </summary>
        private InputAction[] Actions() => [m_Wrapper.m_PlayerFireCamp_PositionPan, m_Wrapper.m_PlayerFireCamp_Zoom, m_Wrapper.m_PlayerFireCamp_ClickPan];

        /// <summary>
        /// Builds a new array at each call, which happens only when receivers change.
        /// </summary>
        private static Action<CallbackContext>[] Handlers(IPlayerFireCampActions instance) => [instance.OnPositionPan, instance.OnZoom, instance.OnClickPan];
    }
}
