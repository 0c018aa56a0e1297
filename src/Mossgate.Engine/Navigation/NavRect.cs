using System.Numerics;

namespace Mossgate.Engine.Navigation;

/// <summary>An axis-aligned rectangle in world units, used to block and unblock navigation cells.</summary>
public readonly record struct NavRect(Vector2 Min, Vector2 Max)
{
    /// <summary>The rectangle with this centre and size.</summary>
    public static NavRect FromCentre(Vector2 centre, Vector2 size)
    {
        var half = Vector2.Abs(size) * 0.5f;
        return new NavRect(centre - half, centre + half);
    }
}
