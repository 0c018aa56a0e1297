using Mossgate.Engine.Platform.Adverts;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Ui.Adverts;

/// <summary>The advert shown between menus: kept loaded, shown on request, and loaded again after each show.</summary>
public sealed class InterstitialAd : Component, IAdvertLoadListener, IAdvertShowListener
{
    public const string Placement = "Interstitial_Android";

    public string _adUnitId = Placement;

    /// <summary>True while a loaded advert waits to be shown.</summary>
    public bool loaded;

    public void LoadAd() => GameAdverts.Of(Stage)?.Load(_adUnitId, this);

    /// <summary>Shows the advert when one is ready; otherwise asks for the next and shows nothing now.</summary>
    public void ShowAd()
    {
        if (!loaded)
        {
            LoadAd();
            return;
        }

        loaded = false;
        GameAdverts.Of(Stage)?.Show(_adUnitId, this);
    }

    public void OnAdvertLoaded(string placementId) => loaded = placementId == _adUnitId || loaded;

    public void OnAdvertFailedToLoad(string placementId, AdvertError error, string message) =>
        Log.Info($"Error loading Ad Unit {placementId}: {error} - {message}");

    public void OnShowFailure(string placementId, AdvertError error, string message)
    {
        Log.Info($"Error showing Ad Unit {placementId}: {error} - {message}");
        LoadAd();
    }

    public void OnShowStart(string placementId)
    {
    }

    public void OnShowClick(string placementId)
    {
    }

    public void OnShowComplete(string placementId, AdvertCompletion completion) => LoadAd();

    protected override void OnFirstFrame() => LoadAd();
}
