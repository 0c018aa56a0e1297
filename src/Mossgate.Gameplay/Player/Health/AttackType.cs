namespace Mossgate.Gameplay.Player.Combat;

/// <summary>What kind of blow reaches the hero; projectiles always arrive as <see cref="Normal"/>.</summary>
public static class AttackType
{
    /// <summary>Stopped by a guard point and softened by protection.</summary>
    public const int Normal = 1;

    /// <summary>Spends a guard point but does full damage and knocks.</summary>
    public const int Heavy = 2;

    /// <summary>Half damage and a hard knock at once, then met by the guard as well.</summary>
    public const int Crushing = 4;
}
