namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>A modular-AI enemy's stats; only the speed is played, the rest describes the kind.</summary>
public sealed class CharacterStatsSO
{
    public string stateName = string.Empty;
    public string shortDescription = string.Empty;
    public int maxSpeed;
    public int maxHealth;
    public int maxDefense;
    public int AttackDamage;
    public int CombatLevel;
    public int DefenseLevel;
}
