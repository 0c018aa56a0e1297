namespace Mossgate.Engine.Platform.Adverts;

/// <summary>What the local client draws its adverts on: a full-screen card with a countdown and a skip button.</summary>
public interface IAdvertCard
{
    /// <summary>Covers the screen; <paramref name="skip"/> ends the show early, as a skip.</summary>
    void Open(string placementId, bool testMode, Action skip);

    /// <summary>Whole seconds left before the advert counts as watched.</summary>
    void Countdown(int secondsLeft);

    void Close();
}
