namespace Mossgate.Engine.Platform.Adverts;

/// <summary>How a shown advert ended.</summary>
public enum AdvertCompletion
{
    /// <summary>The outcome is not known.</summary>
    Undetermined,
    Skipped,
    Completed,
}
