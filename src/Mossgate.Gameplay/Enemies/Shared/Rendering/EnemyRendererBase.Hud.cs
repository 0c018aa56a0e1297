using Mossgate.Engine.Rendering;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Enemies.Shared.Rendering;

/// <summary>The bars over the enemy, the lock-on display on the HUD, and their fade after death.</summary>
public abstract partial class EnemyRendererBase
{
    public const string TargetGroupName = "EnmScreenHP";
    public const string TargetHealthBarName = "EnmScreenHealthBar";
    public const string TargetDamagedBarName = "EnmScreenDamagedBar";
    public const string TargetBackgroundName = "EnmScreenHealthBackground";
    public const string TargetShieldPrefix = "EnmShieldScreen";
    public const int TargetShieldCount = 6;

    /// <summary>The bars' fade after death moves by a ping-pong of this length each frame.</summary>
    public const float BarFadeLength = 0.01f;

    /// <summary>
    /// Finds the HUD's one lock-on display, which every enemy renderer shares. The HUD builds it; in a level
    /// without one the parts stay empty and the renderer leaves them alone.
    /// </summary>
    public void GetTargetHud()
    {
        TargetShields.Clear();
        for (int i = 1; i <= TargetShieldCount; i++)
        {
            if (Stage.FindIncludingInactive(TargetShieldPrefix + i)?.Get<UiImage>() is { } icon)
            {
                TargetShields.Add(icon);
            }
        }

        TargetHealthGroup = Stage.FindIncludingInactive(TargetGroupName)?.Get<UiRect>();
        TargetHealthBar = Stage.FindIncludingInactive(TargetHealthBarName)?.Get<UiImage>();
        TargetHpBackground = Stage.FindIncludingInactive(TargetBackgroundName)?.Get<UiImage>();
        TargetDamagedBar = Stage.FindIncludingInactive(TargetDamagedBarName)?.Get<UiImage>();
    }

    /// <summary>The bars follow health, the damaged bar trails it, and the guard icons count the guard points.</summary>
    protected virtual void EnemyHuds()
    {
        IEnemyCombatSide? side = CombatSide;
        _enemyLV = side?.EnemyLV ?? 0;
        _enemyHp = side?.EnemyHp ?? 0f;
        _defense = side?.Defense ?? 0;
        if (!(targetingScript?.OnBossCombat ?? false))
        {
            TargetHud();
        }

        if (healthBar is null || damagedBar is null)
        {
            return;
        }

        healthBar.FillAmount = GetHealthNormalized();
        UpdateDamagedBar();
        healthDmg = damagedBar.FillAmount - healthBar.FillAmount;

        // Healing shows at once.
        if (healthBar.FillAmount > damagedBar.FillAmount)
        {
            damagedBar.FillAmount = healthBar.FillAmount;
        }

        if (!died)
        {
            ShowGuard(shields, _defense);
        }
    }

    /// <summary>The damaged bar's own rule: after the delay it drains while it lags behind the health bar.</summary>
    protected virtual void UpdateDamagedBar()
    {
        if (!damageTimerDone)
        {
            HealthDamageTimer();
        }
    }

    /// <summary>Drain speed of the damaged bar once the delay has run out, in fill per second.</summary>
    protected abstract float DamagedBarDrain { get; }

    public void HealthDamageTimer()
    {
        damagedBarFadeTimer -= DeltaTime;
        if (damagedBarFadeTimer > 0f)
        {
            return;
        }

        if (healthBar!.FillAmount < damagedBar!.FillAmount)
        {
            damagedBar.FillAmount -= DamagedBarDrain * DeltaTime;
        }

        // An overshoot below the health bar is lifted back by the bars' step.
        if (healthBar.FillAmount >= damagedBar.FillAmount)
        {
            damageTimerDone = true;
        }
    }

    /// <summary>While this enemy is the hero's lock-on target, the HUD's display shows its bars and guard.</summary>
    public void TargetHud()
    {
        if (targetingScript?.targetEnemy is not { } target || target != EnemyRoot)
        {
            return;
        }

        ShowTarget(TargetHealthBar, healthBar?.FillAmount);
        ShowTarget(TargetDamagedBar, damagedBar?.FillAmount);
        ShowTarget(TargetHpBackground, null);
        if (!died)
        {
            for (int i = 0; i < TargetShields.Count; i++)
            {
                TargetShields[i].Object.SetActive(i < _defense);
            }
        }
    }

    /// <summary>After death the guard icons go and the bars fade out over a few seconds.</summary>
    protected virtual void HudFadeOut()
    {
        HideGuardAfterDeath();
        float t = PingPong((float)Clock.Time, BarFadeLength);
        if (healthBackground is not null)
        {
            healthBackground.Color = Color.Lerp(healthBackground.Color, healthBackground.Color.WithAlpha(0f), t);
        }

        if (damagedBar is not null)
        {
            damagedBar.Color = Color.Lerp(damagedBar.Color, damagedBar.Color.WithAlpha(0f), t);
        }
    }

    /// <summary>A dead enemy shows no guard.</summary>
    protected void HideGuardAfterDeath()
    {
        if (died)
        {
            foreach (SpriteRenderer icon in shields)
            {
                icon.Enabled = false;
            }
        }
    }

    /// <summary>A value that runs up from 0 to <paramref name="length"/> and back as <paramref name="t"/> grows.</summary>
    protected static float PingPong(float t, float length)
    {
        if (length <= 0f)
        {
            return 0f;
        }

        float m = t % (2f * length);
        return length - MathF.Abs(m - length);
    }

    private static void ShowGuard(SpriteRenderer[] icons, int guard)
    {
        for (int i = 0; i < icons.Length; i++)
        {
            icons[i].Enabled = i < guard;
        }
    }

    private static void ShowTarget(UiImage? image, float? fill)
    {
        if (image is null)
        {
            return;
        }

        image.Object.SetActive(true);
        if (fill is { } f)
        {
            image.FillAmount = f;
        }
    }
}
