namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>One combat action: the animator state it plays is what the action is.</summary>
public sealed class CombatActionSO
{
    public string stateName = string.Empty;
    public string shortDescription = string.Empty;
    public float duration;
    public float speed;
    public string animationName = string.Empty;

    /// <summary>The clip's name, for the designer's reference.</summary>
    public string animation = string.Empty;
}
