namespace Mossgate.Engine.Ui;

/// <summary>
/// A button: a press and a release over it, or submit while it has the focus, click it. Handlers are bound in
/// code by the screen's template; <see cref="UiSystem.ClickSound"/> hears every click first.
/// </summary>
public sealed class UiButton : UiSelectable
{
    /// <summary>Raised on each click; every handler bound runs.</summary>
    public event Action? Clicked;

    /// <summary>How many times it has been clicked, for tests and tools.</summary>
    public int ClickCount { get; private set; }

    /// <summary>Clicks the button as the player would; does nothing while it is not interactable or not live.</summary>
    public void Click()
    {
        if (!Interactable || !IsLive)
        {
            return;
        }

        ClickCount++;
        if (System.ClickSound is { } sound)
        {
            Guard(() => sound(this), nameof(UiSystem.ClickSound));
        }

        // Each handler on its own, so one that throws does not keep the others from running.
        if (Clicked is { } clicked)
        {
            foreach (Delegate handler in clicked.GetInvocationList())
            {
                Guard((Action)handler, nameof(Clicked));
            }
        }
    }

    internal override void PointerClick() => Click();

    internal override void Submit() => Click();
}
