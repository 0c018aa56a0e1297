namespace Mossgate.Campaign.Templates.Player;

/// <summary>The hero's sorting layers in the world: shadows under figures, marks over them.</summary>
public static class WorldSorting
{
    public const int Ground = -1;
    public const int Figures = 0;
    public const int Drift = 10;
    public const int Marks = 20;
}
