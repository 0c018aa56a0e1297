namespace Mossgate.Engine.Platform;

/// <summary>Which kind of device the game runs on.</summary>
public enum PlatformIdentity
{
    Desktop,
    Android,
    IPhone,
}
