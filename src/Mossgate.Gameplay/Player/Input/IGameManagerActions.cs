using Mossgate.Engine.Input;

namespace Mossgate.Gameplay.Player.Input;

/// <summary>A receiver of every notification of the map "GameManager".</summary>
public interface IGameManagerActions
{
    void OnNewaction(CallbackContext context);

    void OnEscape(CallbackContext context);
}
