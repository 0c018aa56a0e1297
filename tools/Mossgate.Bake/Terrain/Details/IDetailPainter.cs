using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>Lays out one kind of detail over a whole level.</summary>
public interface IDetailPainter
{
    void AddTo(DecorationList list, TerrainFields fields, TerrainPalette palette);
}
