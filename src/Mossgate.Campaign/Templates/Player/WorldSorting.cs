namespace Mossgate.Campaign.Templates.Player;

/// <summary>
/// The sorting layers in the world: shadows under figures, marks over them, and over everything the interface's
/// pictures shown in the world (enemies' bars, the lock-on mark, signs over doors), which all come from the
/// interface's page, so the window draws them in one call after the world's page.
/// </summary>
public static class WorldSorting
{
    public const int Ground = -1;
    public const int Figures = 0;
    public const int Drift = 10;
    public const int Marks = 20;
    public const int Labels = 30;
}
