namespace Mossgate.Engine.Platform.Adverts;

/// <summary>Why a start-up, a load or a show did not happen.</summary>
public enum AdvertError
{
    Unknown,

    /// <summary>The client was asked before its start-up was complete.</summary>
    NotInitialized,

    /// <summary>A game identifier or a placement the client does not know.</summary>
    InvalidArgument,

    /// <summary>The placement was not loaded, or its advert was already used.</summary>
    NotReady,

    /// <summary>Another advert holds the screen.</summary>
    AlreadyShowing,

    /// <summary>There is nothing to show it on.</summary>
    NoDisplay,
}
