using System.Globalization;
using Mossgate.Engine.Platform.Adverts;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Ui.Adverts;

/// <summary>
/// The game's own advert card over everything: the countdown and the skip button, which Escape and Enter press
/// too. The focus the player had goes back where it was when the card closes.
/// </summary>
public sealed class AdvertCard : Component, IAdvertCard
{
    /// <summary>The whole card, shown only while an advert runs.</summary>
    public SceneObject? cardRoot;

    public UiText? countdownText;
    public UiButton? skipButton;

    /// <summary>The mark that says the client runs in test mode.</summary>
    public SceneObject? testBadge;

    private Action? skip;
    private UiSelectable? returnFocus;

    public void Open(string placementId, bool testMode, Action skip)
    {
        this.skip = skip;
        UiSystem ui = UiSystem.For(Stage);
        returnFocus = ui.Focused;
        cardRoot?.SetActive(true);
        testBadge?.SetActive(testMode);
        ui.Focused = skipButton;
    }

    public void Countdown(int secondsLeft)
    {
        if (countdownText is not null)
        {
            countdownText.Text = secondsLeft.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Close()
    {
        skip = null;
        cardRoot?.SetActive(false);
        UiSystem ui = UiSystem.For(Stage);
        ui.Focused = returnFocus is { IsLive: true } ? returnFocus : null;
        returnFocus = null;
    }

    /// <summary>The skip button's handler.</summary>
    public void Skip() => skip?.Invoke();
}
