namespace Mossgate.Bake.Terrain.Details;

/// <summary>The detail painters, in the order they lay out (draw order comes from each detail's layer).</summary>
public static class DetailPainters
{
    public static IReadOnlyList<IDetailPainter> All { get; } =
    [
        new GroundDetails(),
        new PathDetails(),
        new WaterDetails(),
        new PitDepths(),
        new PitRims(),
        new WallTops(),
        new WallFaces(),
    ];
}
