using Mossgate.Engine.Input;

namespace Mossgate.Gameplay.Player.Input;

/// <summary>A receiver of every notification of the map "PlayerRangeCombat".</summary>
public interface IPlayerRangeCombatActions
{
    void OnNewaction(CallbackContext context);

    void OnTargetPosition(CallbackContext context);
}
