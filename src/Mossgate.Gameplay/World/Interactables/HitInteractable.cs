using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.World.Collectables;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Gameplay.World.Interactables;

/// <summary>
/// A level object that answers sword strikes: a lever that spins, a healing shrine, a breakable, and two kinds
/// that only count. Each collider of it that a strike reaches counts as a strike.
/// </summary>
public sealed class HitInteractable : Component
{
    /// <summary>What the object is.</summary>
    public enum InteractableType
    {
        SpinLever = 0,
        HealingShrine = 1,
        Crystal = 2,
        Explosive = 3,
        Breakable = 4,
    }

    /// <summary>A breakable's effect shows this long after each strike.</summary>
    public const int HitParticleSeconds = 1;

    public const string SpinLog = "Spin On";

    /// <summary>A breakable that drops arrows does so on a draw of 1 from 1 to this (exclusive).</summary>
    public const int ArrowLootOdds = 50;

    public SceneObject? PlayerGO;
    public SimpleInventory? simpleInventoryScript;
    public AnimationReaction? animationReactionScript;
    public SpawnReaction? spawnReactionScript;
    public ParticlesReaction? particleReactionScript;
    public InteractableType interactableType;
    public int hitsNeeded = 1;
    public int hits;

    /// <summary>Used up: a broken object or an empty shrine ignores strikes.</summary>
    public bool interacted;

    /// <summary>The whole object, hidden when it breaks.</summary>
    public SceneObject? desactiveObject;

    /// <summary>The broken pieces, shown when it breaks.</summary>
    public SceneObject? activeObject;

    public int healingPotions = 3;

    /// <summary>A breakable drops its loot on a draw of 1 from 1 to this (exclusive).</summary>
    public int itemChance = 2;

    private AudioManager? Audio => AudioManager.GetInstance(Stage);

    /// <summary>One sword strike.</summary>
    public void CheckHits()
    {
        if (interacted)
        {
            return;
        }

        hits++;
        if (interactableType == InteractableType.Breakable)
        {
            particleReactionScript?.PlayParticles(HitParticleSeconds);
            Audio?.PlaySound("hitWood", 0);
        }

        if (hits < hitsNeeded)
        {
            return;
        }

        switch (interactableType)
        {
            case InteractableType.SpinLever:
                Spin();
                break;
            case InteractableType.HealingShrine:
                Heal();
                break;
            case InteractableType.Breakable:
                Break();
                break;
        }
    }

    protected override void OnCreated()
    {
        PlayerGO = Stage.Find(WorldObjects.Player);
        simpleInventoryScript = PlayerGO?.Get<SimpleInventory>();
        animationReactionScript = Get<AnimationReaction>();
        spawnReactionScript = Get<SpawnReaction>();
        particleReactionScript = Get<ParticlesReaction>();
    }

    protected override void OnFirstFrame()
    {
        hits = 0;
        interacted = false;
    }

    private void Spin()
    {
        if (hits == 1)
        {
            Log.Info(SpinLog);
            animationReactionScript!.EventAnimationReaction(AnimationReaction.Open);
        }
        else if (hits == 2)
        {
            Log.Info(SpinLog);
            animationReactionScript!.EventAnimationReaction(AnimationReaction.Closed);
            hits = 0;
        }
    }

    private void Heal()
    {
        if (healingPotions <= 0)
        {
            return;
        }

        SpawnReaction spawner = spawnReactionScript!;
        spawner.spawPos += new Vector2(1f, 0f);
        spawner.hpValue = (PlayerManager.GetInstance(Stage)?.healingLV ?? 0) switch
        {
            1 => 20,
            2 => 33,
            3 => 45,
            _ => spawner.hpValue,
        };
        spawner.React();
        healingPotions--;
        particleReactionScript?.ActivateNoise();
        if (healingPotions == 0)
        {
            particleReactionScript?.StartRoutine(particleReactionScript.DesactivateParticle(2f));
            interacted = true;
        }
    }

    private void Break()
    {
        if (spawnReactionScript is { } spawner && Random.Range(1, spawner.arrowAmmoReaction ? ArrowLootOdds : itemChance) == 1)
        {
            spawner.React();
        }

        desactiveObject?.SetActive(false);
        activeObject?.SetActive(true);
        Audio?.PlaySound("breakWood", 0);
        interacted = true;
    }
}
