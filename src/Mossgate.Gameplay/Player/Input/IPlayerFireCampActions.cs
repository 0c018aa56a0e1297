using Mossgate.Engine.Input;

namespace Mossgate.Gameplay.Player.Input;

/// <summary>A receiver of every notification of the map "PlayerFireCamp".</summary>
public interface IPlayerFireCampActions
{
    void OnPositionPan(CallbackContext context);

    void OnZoom(CallbackContext context);

    void OnClickPan(CallbackContext context);
}
