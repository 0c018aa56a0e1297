using Mossgate.Engine.Audio;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Player.Presentation;

/// <summary>
/// The hero's one sound source and every hero clip: swings, hits, blocks, the bow, dashes and steps,
/// each played as a one-shot at its own level. The source follows the game volume.
/// </summary>
public sealed class PlayerSounds : Component
{
    /// <summary>Where the hero stands: the footstep clip follows it.</summary>
    public enum FloorStep
    {
        dirtStep = 0,
        grassStep = 1,
        concreteStep = 2,
        waterStep = 3,
    }

    // The knock codes that pick a passive-combat sound.
    public const int HitSound = 1;
    public const int HalfBlockSound = 11;

    public SceneObject? player;
    public SoundSource? playerAudioSource;
    public SoundClip? swoosh1, swoosh2, swoosh3, swoosh4;
    public SoundClip? hit1, halfBlock, trapHit, heavyAttackHit, shieldHit, spinAttack;
    public SoundClip? bowPull, bowShoot1, bowShoot2;
    public SoundClip? footStepDirt1, footStepDirt2, footStepGrass, footStepConcrete, footStepWater;
    public SoundClip? dash1, dash2, dash3, preSwoosh;
    public float bowVolume = 1f;
    public FloorStep floorStepType = FloorStep.dirtStep;

    private AudioManager? volumeSource;

    /// <summary>The last hero's sounds.</summary>
    public static PlayerSounds? GetInstance(Stage stage) => Singletons.Get<PlayerSounds>(stage);

    /// <summary>One swing's swoosh, by combo step 1 to 4; other steps are silent.</summary>
    public void PlaySwooshSound(int comboType)
    {
        switch (comboType)
        {
            case 1: OneShot(swoosh1, 0.7f); break;
            case 2: OneShot(swoosh2, 1f); break;
            case 3: OneShot(swoosh3, 0.4f); break;
            case 4: OneShot(swoosh4, 0.5f); break;
        }
    }

    /// <summary>1 a heavy hit landing, 2 the shield bash landing, 3 the spin.</summary>
    public void PlaySpecialAttack(int attack)
    {
        switch (attack)
        {
            case 1: OneShot(heavyAttackHit, 0.8f); break;
            case 2: OneShot(shieldHit, 0.8f); break;
            case 3: OneShot(spinAttack, 0.3f); break;
        }
    }

    /// <summary>Cuts whatever the source plays, then the hit (1) or the half block (11).</summary>
    public void PassiveCombatSound(int knockType)
    {
        playerAudioSource?.Stop();
        switch (knockType)
        {
            case HalfBlockSound: OneShot(halfBlock, 0.5f); break;
            case HitSound: OneShot(hit1, 0.6f); break;
        }
    }

    public void PlayBowPull() => OneShot(bowPull, bowVolume);

    /// <summary>One of the two release clips, evenly.</summary>
    public void PlayBowShoot() => OneShot(Random.Range(0, 2) == 0 ? bowShoot1 : bowShoot2, 1f);

    public void StopBowPull() => playerAudioSource?.Stop();

    /// <summary>One of the three dash clips, evenly.</summary>
    public void PlayDashSound()
    {
        switch (Random.Range(0, 3))
        {
            case 0: OneShot(dash1, 0.2f); break;
            case 1: OneShot(dash2, 0.25f); break;
            default: OneShot(dash3, 0.2f); break;
        }
    }

    /// <summary>The left foot; every floor plays the dirt step, softer off dirt.</summary>
    public void FootStepSound1() => OneShot(footStepDirt1, floorStepType == FloorStep.dirtStep ? 0.8f : 0.35f);

    /// <summary>The right foot, on dirt only.</summary>
    public void FootStepSound2()
    {
        if (floorStepType == FloorStep.dirtStep)
        {
            OneShot(footStepDirt2, 0.8f);
        }
    }

    /// <summary>The wind-up before a swing: the swing clips call it, and the game gives it no sound.</summary>
    public void PlayPreSwoosh(int comboType2)
    {
    }

    protected override void OnCreated()
    {
        Singletons.Publish(this);
        playerAudioSource ??= Get<SoundSource>();
    }

    protected override void OnFirstFrame()
    {
        if (playerAudioSource is not null && GameSettings.GetInstance(Stage) is GameSettings settings)
        {
            playerAudioSource.Volume = settings.SET_GameVolume;
        }

        volumeSource = AudioManager.GetInstance(Stage);
        if (volumeSource is not null)
        {
            volumeSource.OnChangingGameVolume += OnGameVolumeChanged;
        }
    }

    protected override void OnDestroyed()
    {
        // The audio manager outlives the level; a gone hero must not hear its volume changes.
        if (volumeSource is not null)
        {
            volumeSource.OnChangingGameVolume -= OnGameVolumeChanged;
        }
    }

    private void OnGameVolumeChanged(object? sender, EventArgs e)
    {
        if (playerAudioSource is not null && playerAudioSource.Object.IsAlive && GameSettings.GetInstance(Stage) is GameSettings settings)
        {
            playerAudioSource.Volume = settings.SET_GameVolume;
        }
    }

    private void OneShot(SoundClip? clip, float volume) => playerAudioSource?.PlayOneShot(clip, volume);
}
