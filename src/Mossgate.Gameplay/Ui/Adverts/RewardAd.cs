using Mossgate.Engine.Platform.Adverts;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Menus;

namespace Mossgate.Gameplay.Ui.Adverts;

/// <summary>
/// The rewarded advert: loaded before the first frame and again after every show, whatever its end, so the
/// next one is always ready. A watched advert revives the hero from the death menu or opens the advert chest
/// that asked for it; a skipped or failed one pays nothing.
/// </summary>
public sealed class RewardAd : Component, IAdvertLoadListener, IAdvertShowListener
{
    public const string RewardedPlacement = "Rewarded_Android";
    public const string RewardedIPhonePlacement = "Rewarded_iOS";
    public const string ReviveButtonName = "ReviveButton";

    /// <summary>What the advert in progress pays for.</summary>
    public enum RewardType
    {
        Null = 0,
        Chest = 1,
        Revive = 2,
    }

    public UiButton? _showAdButton;
    public string _androidAdUnitId = RewardedPlacement;
    public string _iOSAdUnitId = RewardedIPhonePlacement;
    public string _adUnitId = string.Empty;
    public RewardType rewardType = RewardType.Null;
    public IAdvertChest? currentChest;
    public PlayerMenu? playerMenuScript;

    /// <summary>Asks the client for the placement; the answer comes in a later frame.</summary>
    public void LoadAd()
    {
        Log.Info($"Loading Ad: {_adUnitId}");
        GameAdverts.Of(Stage)?.Load(_adUnitId, this);
    }

    /// <summary>Takes the death menu's revive button; the menu calls this as it opens.</summary>
    public void FindButton() => _showAdButton = Stage.Find(ReviveButtonName)?.Get<UiButton>();

    public void ReviveAd()
    {
        rewardType = RewardType.Revive;
        ShowAd();
    }

    public void ChestAd(IAdvertChest chest)
    {
        rewardType = RewardType.Chest;
        currentChest = chest;
        ShowAd();
    }

    public void ShowAd() => GameAdverts.Of(Stage)?.Show(_adUnitId, this);

    public void OnAdvertLoaded(string placementId)
    {
        Log.Info($"Ad Loaded: {placementId}");
        if (placementId != _adUnitId)
        {
            CallOfflineNotice();
        }

        // The revive button is bound once by its scene; a load adds no second handler, so one click is one advert.
    }

    public void OnAdvertFailedToLoad(string placementId, AdvertError error, string message)
    {
        Log.Info($"Error loading Ad Unit {placementId}: {error} - {message}");
        CallOfflineNotice();
    }

    public void OnShowFailure(string placementId, AdvertError error, string message)
    {
        Log.Info($"Error showing Ad Unit {placementId}: {error} - {message}");

        // Loaded again, or no later advert could ever be shown.
        if (error != AdvertError.AlreadyShowing)
        {
            LoadAd();
        }
    }

    public void OnShowStart(string placementId)
    {
    }

    public void OnShowClick(string placementId)
    {
    }

    public void OnShowComplete(string placementId, AdvertCompletion completion)
    {
        if (placementId != _adUnitId)
        {
            return;
        }

        if (completion != AdvertCompletion.Completed)
        {
            // Nothing is paid, but the next advert must still be ready.
            LoadAd();
            return;
        }

        Log.Info($"{AdsInitializer.ServiceName}: rewarded advert completed.");
        playerMenuScript = DeathMenu();
        if (rewardType == RewardType.Chest)
        {
            if (currentChest is { Object.IsAlive: true } chest)
            {
                chest.ChestReaction();
            }

            currentChest = null;
            rewardType = RewardType.Null;
        }
        else if (rewardType == RewardType.Revive && playerMenuScript is { } menu)
        {
            menu.CallPlayerRespawn();
            menu.CloseDeathMenu();
            rewardType = RewardType.Null;
        }

        LoadAd();
    }

    protected override void OnCreated()
    {
        _adUnitId = _androidAdUnitId;
        rewardType = RewardType.Null;
        playerMenuScript = DeathMenu();
    }

    protected override void OnFirstFrame() => LoadAd();

    /// <summary>The death menu of the level now shown; the advert object outlives the scenes, so it is looked up each time.</summary>
    private PlayerMenu? DeathMenu() => Stage.Find(PlayerMenu.ObjectName)?.Get<PlayerMenu>();

    /// <summary>The notice that no advert can be had, on a scene that has a death menu; elsewhere only the log line.</summary>
    private void CallOfflineNotice()
    {
        playerMenuScript = DeathMenu();
        if (playerMenuScript is { } menu)
        {
            menu.CallOfflineUI();
        }
        else
        {
            Log.Info("No death menu for the offline notice.");
        }
    }
}
