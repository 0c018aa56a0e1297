namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>A knock reaction as a designer describes it; the hit layer plays its own knock.</summary>
public sealed class EnemyKnockSO
{
    public string stateName = string.Empty;
    public string shortDescription = string.Empty;
    public float duration;
    public float speed;
    public string animationName = string.Empty;
    public string animation = string.Empty;
}
