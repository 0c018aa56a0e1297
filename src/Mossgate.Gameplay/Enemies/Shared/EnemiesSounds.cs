using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Knight;
using Mossgate.Gameplay.Enemies.Raider;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>An enemy's voice: its sound source and the clips of its swings, hits, guard, death and the troll's cries.</summary>
public sealed class EnemiesSounds : Component
{
    public enum EnemyType
    {
        EnemyA1 = 0,
        EnemyB1 = 1,
        EnemyD1 = 2,
    }

    public const string FootStepEvent = "FootStepSound";

    public const float SwooshVolume = 0.6f;
    public const float JumpAttackVolume = 0.5f;
    public const float HeavyAttackVolume = 0.7f;
    public const float BowShootVolume = 0.5f;
    public const float LoudHitVolume = 0.6f;
    public const float SoftHitVolume = 0.5f;
    public const float DeathVolume = 0.6f;
    public const float BlockingVolume = 0.45f;
    public const float ArrowHitVolume = 0.15f;
    public const float GroanVolume = 0.6f;
    public const float FootStepVolume = 0.6f;

    public SceneObject? player;
    public EnemyAi? enemyAiScript;

    /// <summary>The raider's or the knight's combat on the enemy's root, whose knock code the voice follows.</summary>
    public EnemyACombat? enemyACombatScript;
    public EnemyBCombat? enemyBCombatScript;
    public EnemyType enemyType;
    public SoundSource? audioSource;
    public SoundClip? Atk1Swoosh, Atk2Swoosh, JumpAtkSwoosh, heavyAttack, bowShoot, randomAtk, throwAttack, throwAttackHit;
    public SoundClip? trollWarScream, trollIdle1, trollIdle2, trollDeath, spiderKill;
    public SoundClip? hit1, hit2, hit3, hit4, hit5, deathHit, blocking1, randomHit, enmA_Arrowhit1, footStep1, footStep2;
    public bool soundPlayed;
    public bool _gotHit;
    public int _knocks;

    private EventHandler? volumeHandler;

    /// <summary>One of the two swings by an even draw; the pick stays in <see cref="randomAtk"/>.</summary>
    public void AttackSwoosh()
    {
        randomAtk = Random.Range(1, 3) == 1 ? Atk1Swoosh : Atk2Swoosh;
        Play(randomAtk, SwooshVolume);
    }

    public void PlayJumpAttack() => Play(JumpAtkSwoosh, JumpAttackVolume);

    public void PlayHeavyAttack() => Play(heavyAttack, HeavyAttackVolume);

    public void PlayBowShoot() => Play(bowShoot, BowShootVolume);

    public void PlayThrowAttack() => Play(throwAttack, 1f);

    public void PlayThrowAttackHit() => Play(throwAttackHit, 1f);

    public void PlayTrollWarScream() => Play(trollWarScream, 1f);

    public void PlayTrollIdle() => Play(Random.Range(1, 3) == 1 ? trollIdle1 : trollIdle2, 1f);

    public void PlayTrollDeath() => Play(trollDeath, 1f);

    /// <summary>One of five hit clips by an even draw; the last two are softer.</summary>
    public void HitSound()
    {
        Log.Info("Hited");
        soundPlayed = false;
        int pick = Random.Range(1, 6);
        randomHit = pick switch { 1 => hit1, 2 => hit2, 3 => hit3, 4 => hit4, _ => hit5 };
        Play(randomHit, pick <= 3 ? LoudHitVolume : SoftHitVolume);
        soundPlayed = true;
    }

    public void DeathSound() => Play(deathHit, DeathVolume);

    public void BlockingSound() => Play(blocking1, BlockingVolume);

    public void ArrowHitSound() => Play(enmA_Arrowhit1, ArrowHitVolume);

    public void DeathGroam() => Play(enmA_Arrowhit1, GroanVolume);

    public void FootStepSound() => Play(footStep1, FootStepVolume);

    /// <summary>The game-volume handler; it outlives the scene, so it first checks that the source still exists.</summary>
    public void EnemiesSound_OnChangingGameVolume(object? sender, EventArgs e)
    {
        if (audioSource is { Object.IsAlive: true })
        {
            audioSource.Volume = GameVolume();
        }
    }

    protected override void OnCreated()
    {
        audioSource = Get<SoundSource>();
        enemyACombatScript ??= Object.GetInParent<EnemyACombat>();
        enemyBCombatScript ??= Object.GetInParent<EnemyBCombat>();
        if (Get<Animator>() is { } animator)
        {
            // The run's footfalls call this by name.
            animator.Events.Bind(FootStepEvent, FootStepSound);
        }
    }

    protected override void OnFirstFrame()
    {
        if (audioSource is not null)
        {
            audioSource.Volume = GameVolume();
        }

        if (AudioManager.GetInstance(Stage) is { } audio)
        {
            volumeHandler = EnemiesSound_OnChangingGameVolume;
            audio.OnChangingGameVolume += volumeHandler;
        }
    }

    protected override void OnFrame()
    {
        if (enemyACombatScript is not null)
        {
            _knocks = enemyACombatScript.knocks;
        }
        else if (enemyBCombatScript is not null)
        {
            _knocks = enemyBCombatScript.knocks;
        }
    }

    protected override void OnDestroyed()
    {
        // The audio manager lives on across scenes; a dead enemy's handler need not ride along with it.
        if (volumeHandler is not null && AudioManager.GetInstance(Stage) is { } audio)
        {
            audio.OnChangingGameVolume -= volumeHandler;
        }
    }

    private float GameVolume() => GameSettings.GetInstance(Stage)?.SET_GameVolume ?? 1f;

    private void Play(SoundClip? clip, float volume) => audioSource?.PlayOneShot(clip, volume);
}
