using Mossgate.Engine.Platform;
using Mossgate.Engine.Platform.Adverts;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Ui.Adverts;

/// <summary>
/// Starts the advertising client once per run and holds the adverts flag. The game identifiers and the test
/// flag are settings in the data folder; a missing or unreadable settings file leaves the defaults below.
/// </summary>
public sealed class AdsInitializer : Component, IAdvertInitializationListener
{
    public const string AndroidIdKey = "advertsAndroidGameId";
    public const string IPhoneIdKey = "advertsIPhoneGameId";
    public const string TestModeKey = "advertsTestMode";

    public const string DefaultAndroidId = "mossgate-android";
    public const string DefaultIPhoneId = "mossgate-iphone";

    /// <summary>How the service is named in the log.</summary>
    public const string ServiceName = "House adverts";

    public UiButton? revive_AdButton;
    public string _androidAdUnitId = DefaultAndroidId;
    public string _iOSAdUnitId = DefaultIPhoneId;
    public bool _testMode = true;
    public string _gameId = string.Empty;

    /// <summary>The adverts flag; the save writes it and the load reads it back.</summary>
    public bool AdsOn
    {
        get => AdvertsFlag.Get(Stage);
        set => AdvertsFlag.Set(Stage, value);
    }

    public static AdsInitializer? GetInstance(Stage stage) => Singletons.Get<AdsInitializer>(stage);

    public bool GetAdsState() => AdsOn;

    public void InitializeAds()
    {
        _gameId = GamePlatform.Of(Stage)?.Identity == PlatformIdentity.IPhone ? _iOSAdUnitId : _androidAdUnitId;
        GameAdverts.Of(Stage)?.Initialize(_gameId, _testMode, this);
    }

    public void OnInitializationComplete() => Log.Info($"{ServiceName}: initialization complete.");

    public void OnInitializationFailed(AdvertError error, string message) =>
        Log.Error($"{ServiceName}: initialization failed: {error} - {message}");

    protected override void OnCreated()
    {
        if (!Singletons.MakeSingleton(this))
        {
            return;
        }

        ReadSettings();
        InitializeAds();
    }

    private void ReadSettings()
    {
        if (GamePlatform.Of(Stage) is not { } platform)
        {
            return;
        }

        KeyValueStore settings = platform.Settings;
        _androidAdUnitId = NonEmpty(settings.GetString(AndroidIdKey), _androidAdUnitId);
        _iOSAdUnitId = NonEmpty(settings.GetString(IPhoneIdKey), _iOSAdUnitId);
        _testMode = settings.GetInt(TestModeKey, _testMode ? 1 : 0) != 0;

        // Written once, so whoever edits the settings file finds where the values go.
        if (platform.DataFolderWritable && !(settings.HasKey(AndroidIdKey) && settings.HasKey(IPhoneIdKey) && settings.HasKey(TestModeKey)))
        {
            settings.SetString(AndroidIdKey, _androidAdUnitId);
            settings.SetString(IPhoneIdKey, _iOSAdUnitId);
            settings.SetInt(TestModeKey, _testMode ? 1 : 0);
            settings.Save();
        }
    }

    private static string NonEmpty(string value, string fallback) => value.Trim().Length > 0 ? value.Trim() : fallback;
}
