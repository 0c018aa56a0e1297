/*
 * Gives one object a handler for each of the eleven exploration actions;
 * PlayerExplorationActions.SetCallbacks turns these methods into the delegates it registers.
 */
using Mossgate.Engine.Input;

namespace Mossgate.Gameplay.Player.Input;

/// <summary>A receiver of every notification of the map "PlayerExploration".</summary>
public interface IPlayerExplorationActions
{
    void OnMovement(CallbackContext context);

    void OnDash(CallbackContext context);

    void OnAttack(CallbackContext context);

    /// <summary>
    /// The doubled On is deliberate: the handler prefix is put before an action itself named
    /// OnAttackHold.
    /// </summary>
    void OnOnAttackHold(CallbackContext context);

    void OnOnAttackPress(CallbackContext context);

    void OnBowAttackPress(CallbackContext context);

    void OnBowAttackRelease(CallbackContext context);

    void OnInteract(CallbackContext context);

    void OnLockTarget(CallbackContext context);

    void OnLockTargetHold(CallbackContext context);

    void OnLookAround(CallbackContext context);
}
