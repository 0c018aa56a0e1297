using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Ui;

/// <summary>
/// Marks a panel as a screen of its own, such as the pause menu. While it is the top-most active screen the
/// arrows and stick move only among its selectables, and cancel presses its <see cref="CancelButton"/>.
/// </summary>
public sealed class UiScreen : Component
{
    /// <summary>The button that cancel (Escape, the pad's back button) presses, such as "Resume" or "Back".</summary>
    public UiButton? CancelButton { get; set; }

    /// <summary>Where the focus goes at the first navigation input; the first selectable when unset.</summary>
    public UiSelectable? FirstSelected { get; set; }

    /// <summary>Keeps the focus inside this screen while it is on top.</summary>
    public bool Modal { get; set; } = true;
}
