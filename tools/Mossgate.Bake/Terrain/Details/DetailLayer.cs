namespace Mossgate.Bake.Terrain.Details;

/// <summary>The order details are drawn in; inside a layer they keep the order they were made in.</summary>
public enum DetailLayer
{
    Ground,
    Water,
    PitDepth,
    PitRim,
    WallShadow,
    WallTop,
    WallFace,
    Hanging,
}
