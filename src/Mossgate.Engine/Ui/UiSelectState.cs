namespace Mossgate.Engine.Ui;

/// <summary>What a button or slider shows.</summary>
public enum UiSelectState
{
    Normal,
    Hover,
    Pressed,
    Focused,
    Disabled,
}
