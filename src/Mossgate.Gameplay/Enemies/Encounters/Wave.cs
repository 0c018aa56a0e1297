namespace Mossgate.Gameplay.Enemies.Encounters;

/// <summary>One wave of a fight: how many enemies of each kind come out of the pool.</summary>
public sealed class Wave
{
    /// <summary>The designer's label.</summary>
    public int waveIndex;

    public int EnemyA1;
    public int EnemyA1LV2;
    public int EnemyB1;
    public int EnemyC1;
}
