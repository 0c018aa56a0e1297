using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.World.Collectables;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>What a fallen enemy leaves: nothing, its drop, or its drop with a healing potion.</summary>
public enum DropOutcome
{
    None = 0,
    Drop = 1,
    DropWithPotion = 2,
}

/// <summary>
/// The melee enemies' drop roll, a second after the death routine hands over: an even chance of a drop, and
/// for a hurt hero with potion drops left a chance, by the healing skill's level, that a potion comes with it.
/// </summary>
public static class DropRoll
{
    /// <summary>The roll comes this long after the death routine starts it.</summary>
    public const float DelaySeconds = 1f;

    /// <summary>Only a hero below this health may get a potion.</summary>
    public const int HurtHeroHealth = 60;

    public const string PotionLevelOneLine = "Spawn health";

    /// <summary>
    /// Family A's potion odds: by healing level 1, 2, 3, one draw from 1 up to this (excluded) that must come up 1,
    /// so one in 9, 5 and 2.
    /// </summary>
    public static readonly int[] RaiderPotionDraws = [10, 6, 3];

    /// <summary>Family B's potion odds: one in 10, 5 and 2.</summary>
    public static readonly int[] KnightPotionDraws = [11, 6, 3];

    /// <summary>
    /// The whole roll: the drop's even chance, then the potion chance. A potion granted uses up one of the
    /// hero's potion drops.
    /// </summary>
    public static DropOutcome Roll(GameRandom random, PlayerCombat hero, int healingLevel, int[] potionDraws, Log log)
    {
        if (random.Range(1, 3) != 1)
        {
            return DropOutcome.None;
        }

        bool potion = hero.healthAmount < HurtHeroHealth && PotionChance(random, hero, healingLevel, potionDraws, log);
        return potion ? DropOutcome.DropWithPotion : DropOutcome.Drop;
    }

    /// <summary>The hero's spawn-healing skill level, which sets the potion odds.</summary>
    public static int HealingLevel(Stage stage) => PlayerManager.GetInstance(stage)?.spawnHealingLV ?? 0;

    /// <summary>Hands a roll's outcome to the enemy's spawner: the loot where the enemy lies, with a potion when one was won.</summary>
    public static void Drop(DropOutcome outcome, SpawnReaction? spawner, Vector2 at)
    {
        if (outcome == DropOutcome.None || spawner is null)
        {
            return;
        }

        spawner.spawPos = at;
        if (outcome == DropOutcome.DropWithPotion)
        {
            spawner.healthPotionReaction = true;
        }

        spawner.TempSpawnReact();
    }

    /// <summary>The potion chance alone: only while the hero has potion drops left and the level is 1 to 3.</summary>
    public static bool PotionChance(GameRandom random, PlayerCombat hero, int healingLevel, int[] potionDraws, Log log)
    {
        if (hero.hpPotionSpawn < 1 || healingLevel < 1 || healingLevel > potionDraws.Length)
        {
            return false;
        }

        if (healingLevel == 1)
        {
            log.Info(PotionLevelOneLine);
        }

        if (random.Range(1, potionDraws[healingLevel - 1]) != 1)
        {
            return false;
        }

        hero.hpPotionSpawn--;
        return true;
    }
}
