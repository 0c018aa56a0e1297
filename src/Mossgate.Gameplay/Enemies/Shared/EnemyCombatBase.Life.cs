using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>The life both sword families share: the limp, the fall window, the drop roll and the death notice.</summary>
public abstract partial class EnemyCombatBase
{
    /// <summary>The limp of a leg shot ends in this, faster than before.</summary>
    public const float HealedSpeedFactor = 1.5f;
    public const float LimpSeconds = 10f;

    /// <summary>The family's potion odds, by healing level.</summary>
    protected abstract int[] PotionDraws { get; }

    /// <summary>Damage from any source, by the family's rules.</summary>
    public abstract void TakeDamage(float dmgTaken);

    /// <summary>The family's limp after a leg shot.</summary>
    public abstract IEnumerator<Wait> LegDamage();

    /// <summary>Each frame of a pit fall, from the state machine.</summary>
    public abstract void FallingCombat_OnFalling(object? sender, EventArgs e);

    /// <summary>Tells the pit watch whether a fall is possible now.</summary>
    public void CheckCanFall() => fallingScript?.AllowFall(_canFall);

    /// <summary>Injured legs: a moment standing still, then a long limp at <paramref name="limpFactor"/>, then faster than before.</summary>
    protected IEnumerator<Wait> Limp(float stunSeconds, float limpFactor)
    {
        legDamage = true;
        Ai.movementEnabled = false;
        MayFall();
        yield return Wait.Seconds(stunSeconds);
        Ai.movementEnabled = true;
        Ai.speedFactor = limpFactor;
        _canFall = false;
        CheckCanFall();
        yield return Wait.Seconds(LimpSeconds);
        Ai.speedFactor = HealedSpeedFactor;
        legDamage = false;
    }

    /// <summary>A knock opens the fall window: a pit under the enemy now takes it.</summary>
    protected void MayFall()
    {
        _canFall = true;
        CheckCanFall();
    }

    /// <summary>The drop roll, a second after the death's first second: even odds of loot where the enemy lies, maybe with a potion.</summary>
    public IEnumerator<Wait> SpawnItem()
    {
        yield return Wait.Seconds(DropRoll.DelaySeconds);
        DropRoll.Drop(DropRoll.Roll(Random, Hero, DropRoll.HealingLevel(Stage), PotionDraws, Log), killSpawn, Transform.Position);
    }

    /// <summary>The potion chance alone, for a hurt hero with potion drops left.</summary>
    public void CheckSpawnHp()
    {
        if (DropRoll.PotionChance(Random, Hero, DropRoll.HealingLevel(Stage), PotionDraws, Log) && killSpawn is not null)
        {
            killSpawn.healthPotionReaction = true;
        }
    }

    protected void RaiseDeath() => OnDeath?.Invoke(this, EventArgs.Empty);
}
