/*
 * Wraps a controller's two GameManager actions and their map in a small value that holds only a
 * reference to that controller. Reads, Enable and Disable go through to the controller, so copies
 * of the struct act on the same map. SetCallbacks swaps the single receiver, which the controller
 * remembers between calls.
 */
using Mossgate.Engine.Input;

namespace Mossgate.Gameplay.Player.Input;

public sealed partial class InputPlayerController
{
    /// <summary>The map "GameManager" of one controller, with one property an action.</summary>
    public readonly struct GameManagerActions
    {
        private readonly InputPlayerController m_Wrapper;

        public GameManagerActions(InputPlayerController wrapper) => m_Wrapper = wrapper;

        public InputAction Newaction => m_Wrapper.m_GameManager_Newaction;

        public InputAction Escape => m_Wrapper.m_GameManager_Escape;

        public bool enabled => Get().enabled;

        public static implicit operator InputActionMap(GameManagerActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_GameManager;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>Sends every notification of the map's actions to <paramref name="instance"/> instead of the last receiver.</summary>
        public void SetCallbacks(IGameManagerActions? instance)
        {
            IGameManagerActions? old = m_Wrapper.m_GameManagerActionsCallbackInterface;
            // A null instance passes no new handlers, which leaves the map without a receiver.
            Rebind(Actions(), old is null ? null : Handlers(old), instance is null ? null : Handlers(instance));
            m_Wrapper.m_GameManagerActionsCallbackInterface = instance;
        }

        /// <summary>
        /// Same order as Handlers: the two arrays reach Rebind with nothing but position to pair
        /// them.
        /// </summary>
        private InputAction[] Actions() => [m_Wrapper.m_GameManager_Newaction, m_Wrapper.m_GameManager_Escape];

        private static Action<CallbackContext>[] Handlers(IGameManagerActions instance) => [instance.OnNewaction, instance.OnEscape];
    }
}
