namespace Mossgate.Engine.Platform.Adverts;

/// <summary>
/// The platform's advertising client: started once with a game identifier, then placements are loaded and
/// shown by id. Every answer comes back through the listener passed with the request, in a later frame.
/// </summary>
public interface IAdvertClient
{
    /// <summary>True once a start-up has been reported complete.</summary>
    bool IsInitialized { get; }

    /// <summary>True while an advert holds the screen.</summary>
    bool IsShowing { get; }

    void Initialize(string gameId, bool testMode, IAdvertInitializationListener listener);

    void Load(string placementId, IAdvertLoadListener listener);

    void Show(string placementId, IAdvertShowListener listener);
}

/// <summary>Hears how the client's start-up went.</summary>
public interface IAdvertInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(AdvertError error, string message);
}

/// <summary>Hears whether a placement is ready to show.</summary>
public interface IAdvertLoadListener
{
    void OnAdvertLoaded(string placementId);

    void OnAdvertFailedToLoad(string placementId, AdvertError error, string message);
}

/// <summary>Hears how a show went: refused, begun, clicked, and how it ended.</summary>
public interface IAdvertShowListener
{
    void OnShowFailure(string placementId, AdvertError error, string message);

    void OnShowStart(string placementId);

    void OnShowClick(string placementId);

    void OnShowComplete(string placementId, AdvertCompletion completion);
}
