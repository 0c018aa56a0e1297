/*
 * Gives each kind of refusal its own number, so a calling script can tell them apart.
 */
namespace Mossgate.Desktop.Launch;

/// <summary>The program's exit codes.</summary>
internal static class ExitCodes
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadCommandLine = 2;
    public const int MissingContent = 3;
    public const int NoDisplay = 4;
}
