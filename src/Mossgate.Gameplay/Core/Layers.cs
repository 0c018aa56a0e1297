namespace Mossgate.Gameplay.Core;

/// <summary>The physics layers and tags the game's rules name.</summary>
public static class Layers
{
    /// <summary>Walls, water edges and solid props.</summary>
    public const int Default = 0;

    public const int Player = 8;

    public const int Enemies = 9;

    /// <summary>Pits and chasms: falling areas.</summary>
    public const int Pits = 15;

    public const string WallTag = "Wall";

    public const string FallTag = "Fall";

    public const string PlayerTag = "Player";

    public const string EnemyTag = "Enemy";
}
