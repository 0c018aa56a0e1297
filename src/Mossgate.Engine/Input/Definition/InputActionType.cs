namespace Mossgate.Engine.Input;

/// <summary>How an action without interactions responds to its controls.</summary>
public enum InputActionType
{
    /// <summary>Performs when the strongest bound control reaches the press point.</summary>
    Button,

    /// <summary>Performs whenever the strongest bound control's value changes.</summary>
    Value,

    /// <summary>Performs on every change of any bound control, with that control's value.</summary>
    PassThrough,
}
