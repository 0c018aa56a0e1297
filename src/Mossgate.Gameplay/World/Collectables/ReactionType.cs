namespace Mossgate.Gameplay.World.Collectables;

/// <summary>The kinds of loot a spawner can give.</summary>
public enum ReactionType
{
    None = 0,
    CoinsReaction = 1,
    HealthPotionReaction = 2,
    ArrowAmmoReaction = 3,
    KeyReaction = 4,
}

/// <summary>One kind of loot with its amount and value, for designers' lists.</summary>
public sealed class ReactionInfo
{
    public ReactionType reactionType;
    public int amount;
    public int instValue;
}
