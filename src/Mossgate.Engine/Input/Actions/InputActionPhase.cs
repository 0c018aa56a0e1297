namespace Mossgate.Engine.Input;

/// <summary>Where an interaction, or an action's own response, stands; a notification carries the phase it entered.</summary>
public enum InputActionPhase
{
    Waiting,
    Started,
    Performed,
    Canceled,
}
