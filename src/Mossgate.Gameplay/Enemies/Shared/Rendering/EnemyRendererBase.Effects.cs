using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Enemies.Shared.Rendering;

/// <summary>Hit feedback, shakes, pooled effects, stuck arrows, the spawn, the fall and the death fade.</summary>
public abstract partial class EnemyRendererBase
{
    public const string SpawnFxKey = "spawnFx1";
    public const string HitFxKey = "hitFx1";
    public const string HeavyHitFxKey = "hitFx2";
    public const string DeathHitFxKey = "deathHitFx";
    public const string BlockFxKey = "blockFx";
    public const string ArrowHitFxKey = "arrowHitFx";
    public const string StuckArrowsFxKey = "stuckArrowsFx";
    public const string StuckArrowKey = "stuckArrow";
    public const string SpawnEffectState = "EnemySpawn";
    public const string FallingState = "Falling";

    public const float ShakeSeconds = 0.35f;
    public const float ShakeAmount = 2f;
    public const int ShakeSpeed = 80;
    public const float FlashSeconds = 0.15f;
    public const float EffectSeconds = 1f;
    public const float DeathEffectSeconds = 2f;
    public const float SpawnHiddenSeconds = 4f;
    public const float SpawnEffectLinger = 5f;
    public const float FallShadowSeconds = 0.5f;
    public const float CorpseOrderSeconds = 1.5f;

    /// <summary>The hero's special attack that lands as a heavy hit.</summary>
    public const int HeavySpecial = 1;

    /// <summary>Five or more stuck arrows break with a second burst.</summary>
    public const int ManyStuckArrows = 5;

    /// <summary>Effects show a unit above the renderer.</summary>
    public static readonly Vector2 EffectLift = new(0f, 1f);

    /// <summary>The dead body whitens to this and fades a little.</summary>
    public static readonly Color CorpseColor = new(1f, 1f, 1f, 0.6f);
    public const float CorpseFadeRate = 0.1f;

    private const float DegreesPerRadian = 180f / MathF.PI;

    /// <summary>A full hit: flash, the hit or death effect, and the damaged bar's delay starts again.</summary>
    public virtual void OnFullHit()
    {
        FlashDamage();
        StartRoutine(Alive ? (HeroSpecial == HeavySpecial ? HeavyHitEffect() : FullHitEffect()) : DeathHitEffect());
        damageTimerDone = false;
        damagedBarFadeTimer = DamagedBarDelay;
    }

    public virtual void OnBlockHit() => StartRoutine(Alive ? BlockEffect() : DeathHitEffect());

    public virtual void OnArrowHit() => StartRoutine(Alive ? ArrowHitEffect() : DeathHitEffect());

    public void FlashDamage() => StartRoutine(FlashSprite(damageColor, FlashSeconds));

    public IEnumerator<Wait> FlashSprite(Color _color, float _time)
    {
        SetSpriteColor(_color);
        yield return Wait.Seconds(_time);
        SetSpriteColor(normalColor);
        shaking = false;
    }

    /// <summary>Shakes the whole enemy sideways along its own x axis; at the end the renderer sits back at its origin.</summary>
    public void ShakeEnemy(float _time, float amount, int speed)
    {
        Shaketimer += DeltaTime;
        if (EnemyRoot is { } root)
        {
            float push = MathF.Sin((float)Clock.Time * speed) * amount * DeltaTime;
            root.Position += root.Transform.Right * push;
        }

        if (Shaketimer >= _time)
        {
            Shaketimer = 0f;
            Transform.LocalPosition = Vector2.Zero;
            if (CombatSide is { } side)
            {
                side.Shaking = false;
            }
        }
    }

    /// <summary>Stuck arrows go back to their pool, breaking with one burst, or two for a quiver's worth.</summary>
    public virtual void DestroyStuckArrow()
    {
        CollectStuckArrows();
        if (stuckArrowList.Count > 0)
        {
            StartRoutine(StuckArrowsEffect());
            if (stuckArrowList.Count >= ManyStuckArrows)
            {
                StartRoutine(StuckArrowsEffect());
            }
        }

        ReturnStuckArrows();
    }

    /// <summary>The death fade, every frame from the death on: the body whitens, the shadow goes, then it lies lower.</summary>
    protected virtual void OnDeath()
    {
        if (enemySprite is not null)
        {
            enemySprite.Color = Color.Lerp(enemySprite.Color, CorpseColor, CorpseFadeRate * DeltaTime);
        }

        if (enemyShadow is not null)
        {
            enemyShadow.Color = Color.Lerp(enemyShadow.Color, Color.Clear, PingPong((float)Clock.Time, 1f));
        }

        if (Countdown.Tick(ref timer, ref waitDone, CorpseOrderSeconds, DeltaTime) && enemySprite is not null)
        {
            enemySprite.SortingOrder = DeadBodyOrder;
        }
    }

    public IEnumerator<Wait> FullHitEffect() => PooledEffect(HitFxKey, EffectSeconds);

    public IEnumerator<Wait> HeavyHitEffect() => PooledEffect(HeavyHitFxKey, EffectSeconds);

    public IEnumerator<Wait> DeathHitEffect() => PooledEffect(DeathHitFxKey, DeathEffectSeconds);

    public IEnumerator<Wait> BlockEffect() => PooledEffect(BlockFxKey, EffectSeconds);

    public IEnumerator<Wait> ArrowHitEffect() => PooledEffect(ArrowHitFxKey, EffectSeconds);

    public IEnumerator<Wait> StuckArrowsEffect() => PooledEffect(StuckArrowsFxKey, EffectSeconds);

    /// <summary>The spawn: the enemy and its bars stay hidden while the effect plays for the length of the AI's spawn.</summary>
    public virtual IEnumerator<Wait> SpawnEffect()
    {
        SetSpriteShown(false);
        HudGroup?.SetActive(false);
        spawnFX = effectsPooler?.GetObject(SpawnFxKey);
        if (spawnFX is not null)
        {
            spawnFX.Position = Transform.Position + EffectLift;
            spawnFX.SetActive(true);
            spawnFX.Get<Animator>()?.Play(SpawnEffectState);
        }

        yield return Wait.Seconds(SpawnHiddenSeconds);
        SetSpriteShown(true);
        HudGroup?.SetActive(true);
        yield return Wait.Seconds(SpawnEffectLinger);
        if (spawnFX is not null)
        {
            effectsPooler!.ReturnObject(spawnFX, SpawnFxKey);
        }
    }

    public void SpawningVisuals_OnSpawn(object? sender, EventArgs e) => StartRoutine(SpawnEffect());

    public virtual void FallingVisuals_OnFalling(object? sender, EventArgs e) => StartRoutine(EnemyFall());

    /// <summary>The fall: the shadow goes at once, then the figure drops under the pit's edge and fades.</summary>
    public IEnumerator<Wait> EnemyFall()
    {
        if (enemyShadow is not null)
        {
            enemyShadow.Enabled = false;
        }

        yield return Wait.Seconds(FallShadowSeconds);
        if (enemySprite is not null)
        {
            enemySprite.SortingOrder = FallingOrder;
            enemySprite.Color = Color.Lerp(normalColor, Color.White.WithAlpha(0f), DeltaTime);
        }

        animator?.Play(FallingState);
    }

    protected bool Alive => CombatSide is not { } side || side.EnemyHp > 0f;

    protected int HeroSpecial => playerCombatScript?.specialAttack ?? 0;

    protected void CollectStuckArrows()
    {
        if (stuckArrowContainer is null)
        {
            return;
        }

        foreach (Transform child in stuckArrowContainer.Children)
        {
            stuckArrowList.Add(child.Object);
        }
    }

    protected void ReturnStuckArrows()
    {
        foreach (SceneObject arrow in stuckArrowList)
        {
            // Back under the pool, so the arrow does not go with this enemy if the enemy is removed.
            if (projectilesPoolScript is not null)
            {
                arrow.Transform.SetParent(projectilesPoolScript.Object.Transform);
                projectilesPoolScript.ReturnObject(arrow, StuckArrowKey);
            }
        }

        stuckArrowList.Clear();
    }

    /// <summary>A pooled effect a unit above the renderer, turned to the locked facing; an empty pool shows nothing.</summary>
    private IEnumerator<Wait> PooledEffect(string key, float seconds)
    {
        SceneObject? fx = effectsPooler?.GetObject(key);
        if (fx is not null)
        {
            fx.Position = Transform.Position + EffectLift;
            Vector2 aim = Brain?.lastDirection ?? Vector2.Zero;
            fx.Transform.LocalRotation = MathF.Atan2(aim.Y, aim.X) * DegreesPerRadian;
            fx.SetActive(true);
        }

        yield return Wait.Seconds(seconds);
        if (fx is not null)
        {
            effectsPooler!.ReturnObject(fx, key);
        }
    }

    private void SetSpriteColor(Color color)
    {
        if (enemySprite is not null)
        {
            enemySprite.Color = color;
        }
    }

    private void SetSpriteShown(bool shown)
    {
        if (enemySprite is not null)
        {
            enemySprite.Enabled = shown;
        }
    }
}
