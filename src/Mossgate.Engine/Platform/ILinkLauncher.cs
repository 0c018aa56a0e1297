namespace Mossgate.Engine.Platform;

/// <summary>Hands a checked web address to the system's browser.</summary>
public interface ILinkLauncher
{
    void Launch(Uri address);
}
