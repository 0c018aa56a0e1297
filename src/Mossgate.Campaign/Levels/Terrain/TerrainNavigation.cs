using System.Numerics;
using Mossgate.Engine.Navigation;

namespace Mossgate.Campaign.Levels;

/// <summary>Builds the navigation grid of a level from its terrain, cell for cell.</summary>
public static class TerrainNavigation
{
    /// <summary>Ground and path cells are walkable; walls, pits, water and void are not.</summary>
    public static NavGrid BuildNavGrid(this TerrainGrid terrain)
    {
        var grid = new NavGrid(terrain.Width, terrain.Height, terrain.CellSize, Vector2.Zero);
        for (var y = 0; y < terrain.Height; y++)
        {
            for (var x = 0; x < terrain.Width; x++)
                grid.SetWalkable(x, y, TerrainKinds.IsWalkable(terrain[x, y]));
        }
        return grid;
    }
}
