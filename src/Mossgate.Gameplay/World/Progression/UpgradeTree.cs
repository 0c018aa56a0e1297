using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Presentation;
using Mossgate.Gameplay.Ui.Hud;
using Mossgate.Gameplay.World.Interactables;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Gameplay.World.Progression;

/// <summary>
/// A tree that gives the hero one life essence, once. Three essences in four heal the hero fully after a short
/// presentation with the HUD hidden; the fourth raises the maximum health by a level while the hero keeps control
/// and watches the bar grow. The essence, the new level and the tree's own id reach the save file together.
/// </summary>
public sealed class UpgradeTree : Component
{
    public const string InteractionState = "UpgradeTree Interaction";

    /// <summary>After this many essences a tree gives nothing more.</summary>
    public const int MaxEssencesBefore = 15;

    public const int EssencesPerLevel = 4;

    /// <summary>The tree's glow after an essence.</summary>
    public const int ParticleSeconds = 30;

    public const float FirstStepSeconds = 1f;
    public const float PresentationSeconds = 3f;
    public const float LastStepSeconds = 1f;

    /// <summary>Where the piece of the health bar that a new level adds is marked, by the essences held before.</summary>
    public static readonly IReadOnlyDictionary<int, (Vector2 Position, Vector2 Size)> HealthDifferences = new Dictionary<int, (Vector2, Vector2)>
    {
        [3] = (new Vector2(-100f, 446f), new Vector2(282.5f, 8f)),
        [7] = (new Vector2(-148.6f, 455f), new Vector2(73f, 8f)),
        [11] = (new Vector2(-47.13f, 455f), new Vector2(67f, 8f)),
        [15] = (new Vector2(-48.7f, 456f), new Vector2(69.5f, 8f)),
    };

    public Animator? animator;
    public Interactable? interactable;
    public ParticlesReaction? particleReactionScript;
    public SceneObject? playerGO;
    public SceneObject? playerSpriteGo;
    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerUi? playerUiScript;
    public PlayerCombat? playerCombatScript;
    public SceneObject? healthUpgradeCanvas;
    public SceneObject? gainedLifeEssenceUI;
    public SceneObject? upgradedLifeUI;
    public List<SceneObject> foundEssences = [];
    public UiRect? healthDiference;
    public SceneObject? hpParticles;
    public SceneObject? idleParticle;
    public SpriteRegion? normalHealthBar;
    public SpriteRegion? upgradeHealthBar;
    public SoundClip? LifeEssenceGained;
    public SoundClip? HealthUpgrade;

    /// <summary>The tree's id in the treasure registry; <see cref="Registry.None"/> keeps it out.</summary>
    public string treeTag = Registry.None;

    /// <summary>The hero has used the tree; what happens depends on the essences held before this one.</summary>
    public void React()
    {
        int before = PlayerManager.GetInstance(Stage)?.healthUpgrade ?? 0;
        SetFoundEssencesUI(before);
        if (before is < 0 or > MaxEssencesBefore)
        {
            return;
        }

        if (before % EssencesPerLevel != EssencesPerLevel - 1)
        {
            StartRoutine(GainedEssenceReaction());
            return;
        }

        StartRoutine(GainedUpgradeReaction());
        if (healthDiference is not null)
        {
            (Vector2 position, Vector2 size) = HealthDifferences[before];
            healthDiference.AnchoredPosition = position;
            healthDiference.SizeDelta = size;
        }
    }

    /// <summary>The used look: the interaction plays, the idle glow goes and the tree no longer answers.</summary>
    public void StartInteracted()
    {
        animator?.Play(InteractionState);
        idleParticle?.SetActive(false);
        DisableColliders();
    }

    public void ShowLifeEssenceUI() => gainedLifeEssenceUI?.SetActive(true);

    public void ShowUpgradedLifeUI() => upgradedLifeUI?.SetActive(true);

    public void HidePlayerUi()
    {
        SetHeroState(PlayerMovementTopDown2D.State.Cinematic);
        playerUiScript?._HideAllUI();
    }

    public void UnhidePlayerUi()
    {
        SetHeroState(PlayerMovementTopDown2D.State.Normal);
        playerUiScript?._UnhideAllUI();
    }

    protected override void OnCreated()
    {
        animator ??= Get<Animator>();
        interactable ??= Get<Interactable>();
        particleReactionScript ??= Get<ParticlesReaction>();
        playerGO = Stage.Find(PlayerUi.HeroName);
        if (playerGO is not null)
        {
            playerSpriteGo = Stage.Find(PlayerUi.SpriteObjectName);
            playerMovementScript = playerGO.Get<PlayerMovementTopDown2D>();
            playerUiScript = playerSpriteGo?.Get<PlayerUi>();
            playerCombatScript = Stage.Find(PlayerUi.CombatObjectName)?.Get<PlayerCombat>();
        }
    }

    private IEnumerator<Wait> GainedEssenceReaction()
    {
        TakeEssence(raisesLevel: false);
        PlaySound(LifeEssenceGained);
        idleParticle?.SetActive(false);
        HidePlayerUi();
        healthUpgradeCanvas?.SetActive(true);
        ShowLifeEssenceUI();

        yield return Wait.Seconds(FirstStepSeconds);
        particleReactionScript?.PlayParticles(ParticleSeconds);

        yield return Wait.Seconds(PresentationSeconds);
        gainedLifeEssenceUI?.SetActive(false);
        healthUpgradeCanvas?.SetActive(false);
        UnhidePlayerUi();
        HealFully();

        yield return Wait.Seconds(LastStepSeconds);
        Finish();
    }

    private IEnumerator<Wait> GainedUpgradeReaction()
    {
        TakeEssence(raisesLevel: true);
        if (playerUiScript?.healthUI is { } bar)
        {
            bar.Color = Color.White;
            bar.Sprite = upgradeHealthBar ?? bar.Sprite;
        }

        hpParticles?.SetActive(true);
        playerUiScript?.CheckHealthLevel();
        playerCombatScript?.CheckHealthLevel();
        HealFully();
        PlaySound(HealthUpgrade);
        idleParticle?.SetActive(false);
        healthUpgradeCanvas?.SetActive(true);
        ShowUpgradedLifeUI();

        yield return Wait.Seconds(FirstStepSeconds);
        particleReactionScript?.PlayParticles(ParticleSeconds);

        yield return Wait.Seconds(PresentationSeconds);
        gainedLifeEssenceUI?.SetActive(false);
        upgradedLifeUI?.SetActive(false);
        healthUpgradeCanvas?.SetActive(false);

        yield return Wait.Seconds(LastStepSeconds);
        Finish();
        if (playerUiScript?.healthUI is { } restored)
        {
            restored.Sprite = normalHealthBar ?? restored.Sprite;
        }

        hpParticles?.SetActive(false);
    }

    /// <summary>One more essence, the level it brings, and the tree's id, all in one save.</summary>
    private void TakeEssence(bool raisesLevel)
    {
        PlayerManager? store = PlayerManager.GetInstance(Stage);
        store?.AddHealthUpgrade(1);
        if (raisesLevel)
        {
            store?.CheckHealthLevel();
        }

        if (Registry.IsRecorded(treeTag) && TreasuresManager.GetInstance(Stage) is { } treasures && !treasures.ContainsTreasure(treeTag))
        {
            treasures.AddTreasure(treeTag);
        }

        GameManager.GetInstance(Stage)?.SaveGame();
    }

    private void Finish()
    {
        DisableColliders();
        animator?.Play(InteractionState);
    }

    private void HealFully()
    {
        if (playerCombatScript is { } combat)
        {
            combat.Heal(combat.healthMax);
        }
    }

    private void PlaySound(SoundClip? clip) => PlayerSounds.GetInstance(Stage)?.playerAudioSource?.PlayOneShot(clip);

    private void SetHeroState(PlayerMovementTopDown2D.State state)
    {
        if (playerMovementScript is { } movement)
        {
            movement.playerState = state;
            movement.CheckPlayerState();
        }
    }

    private void DisableColliders()
    {
        foreach (Component component in Object.Components)
        {
            if (component is Collider collider)
            {
                collider.Enabled = false;
            }
        }
    }

    /// <summary>The marks count the essences towards the next level, this one included; the fourth mark never shows.</summary>
    private void SetFoundEssencesUI(int before)
    {
        if (before < 0 || before > MaxEssencesBefore || before % EssencesPerLevel == EssencesPerLevel - 1 || foundEssences.Count < EssencesPerLevel)
        {
            return;
        }

        int shown = (before % EssencesPerLevel) + 1;
        for (int i = 0; i < EssencesPerLevel; i++)
        {
            foundEssences[i].SetActive(i < shown);
        }
    }
}
