using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Player.Presentation;

/// <summary>
/// Draws the hero: drives its animator from movement, lock-on and combat, swaps to the bow sprites while the bow
/// is used and turns them to the aim, draws the aim line, and tints the figure for hurts, specials and falls.
/// </summary>
public sealed partial class PlayerRenderer : Component
{
    public const string SpriteObject = "PlayerSprite";

    /// <summary>How long a flash shows before the tint goes back.</summary>
    public const float FlashSeconds = 0.2f;

    /// <summary>Living characters draw at this order; a falling hero goes below the pit's rim.</summary>
    public const int LivingOrder = 220;
    public const int FallingOrder = 70;

    private static readonly Vector2 RestLine = new(0.13f, 1f);
    private static readonly Vector2 DrawnLine = new(0.13f, 12f);

    public SceneObject? playerGO;
    public SceneObject? playerCombatGO;
    public PlayerMovementTopDown2D? myPlayerMovement;
    public PlayerCombat? playerCombatScript;
    public PlayerBowCombat? playerBowScript;
    public TargetingSystem? targetSysScript;
    public Animator? playerAnimator;
    public SpriteRenderer? Playersprite;
    public SpriteRenderer? playerShadow;
    public SceneObject? playerBowGO;
    public Animator? bowCombatAnimator;
    public SpriteRenderer? playerBowSprite;
    public SpriteRenderer? playerBowBodySprite;
    public Animator? bowBodyAnimator;

    /// <summary>The aim line, stretched while the bow is drawn without lock-on.</summary>
    public SceneObject? bowTarget;
    public Vector2 lineScale = RestLine;
    public Vector2 dashDir;
    public bool setDashDir;
    public Vector2 moveDir2;
    public int _playerKnocks;
    public bool died;
    public bool _heroFell;
    public Color playerNormalColor = Color.White;
    public Color playerDamageColor = new(1f, 0.35f, 0.3f);
    public Color playerSAttack2Color = new(1f, 0.85f, 0.45f);
    public Color playerSAttack3Color = new(0.6f, 0.85f, 1f);
    public Color playerSAttack4Color = new(0.75f, 1f, 0.6f);
    public Color playerSAttack5Color = new(1f, 0.6f, 1f);

    private Routine? flash;

    /// <summary>The bow's draw and release flags to its animator.</summary>
    public void BowVisuals()
    {
        if (bowCombatAnimator is not null && playerBowScript is not null)
        {
            bowCombatAnimator.SetBool("Pulling", playerBowScript.pulling);
            bowCombatAnimator.SetBool("Released", playerBowScript.released);
        }
    }

    /// <summary>Shows the aim line and stretches it out along the aim.</summary>
    public void OnTargetLine()
    {
        if (bowTarget is null)
        {
            return;
        }

        bowTarget.SetActive(true);
        float t = Math.Clamp(2f * DeltaTime, 0f, 1f);
        bowTarget.Transform.LocalScale = Vector2.Lerp(bowTarget.Transform.LocalScale, DrawnLine, t);
        lineScale = bowTarget.Transform.LocalScale;
    }

    public void OffTargetLine()
    {
        lineScale = RestLine;
        if (bowTarget is not null)
        {
            bowTarget.Transform.LocalScale = RestLine;
            bowTarget.SetActive(false);
        }
    }

    /// <summary>Back to the sword: bow sprites off, the hero's own sprite and animator on.</summary>
    public void DisableBowVisuals()
    {
        SetOn(playerBowSprite, false);
        SetOn(playerBowBodySprite, false);
        if (bowCombatAnimator is not null)
        {
            bowCombatAnimator.Play("BowAttack Take Arrow", fromStart: true);
            bowCombatAnimator.Enabled = false;
        }

        SetOn(Playersprite, true);
        if (playerAnimator is not null)
        {
            playerAnimator.Enabled = true;
        }

        bowTarget?.SetActive(false);
    }

    /// <summary>A red flash for a hurt.</summary>
    public void FlashRed() => Flash(playerDamageColor, 0.15f);

    public void HeroRespawn()
    {
        died = false;
        playerAnimator?.SetBool("Dead", false);
    }

    /// <summary>Into the pit: the fall clip, no shadow, and the fading sink.</summary>
    public void SetPlayerFalling()
    {
        _heroFell = true;
        playerAnimator?.Play("HeroFalling");
        SetOn(playerShadow, false);
        StartRoutine(PlayerFall());
    }

    /// <summary>Back from a fall: the stand-up clip, the shadow and the living draw order.</summary>
    public void FallingRespawn()
    {
        _heroFell = false;
        playerAnimator?.Play("HeroKneesStandUp");
        SetOn(playerShadow, true);
        if (Playersprite is not null)
        {
            Playersprite.SortingOrder = LivingOrder;
        }

        Flash(Color.White.WithAlpha(0f), 2f);
    }

    protected override void OnCreated()
    {
        playerCombatGO ??= playerGO?.FindChild("PlayerCombat");
        myPlayerMovement ??= playerGO?.Get<PlayerMovementTopDown2D>();
        playerCombatScript ??= playerCombatGO?.Get<PlayerCombat>();
        playerBowScript ??= playerCombatGO?.Get<PlayerBowCombat>();
        targetSysScript ??= playerCombatGO?.Get<TargetingSystem>();
        playerAnimator ??= Get<Animator>();
        Playersprite ??= Stage.Find(SpriteObject)?.Get<SpriteRenderer>() ?? Get<SpriteRenderer>();
        died = false;
    }

    protected override void OnFirstFrame()
    {
        if (playerCombatScript is not null)
        {
            playerCombatScript.OnBowCombat += VisualsOn_OnBowCombat;
            playerCombatScript.OffBowCombat += VisualsOff_OffBowCombat;
        }

        DisableBowVisuals();
        OffTargetLine();
    }

    protected override void OnDestroyed()
    {
        if (playerCombatScript is not null)
        {
            playerCombatScript.OnBowCombat -= VisualsOn_OnBowCombat;
            playerCombatScript.OffBowCombat -= VisualsOff_OffBowCombat;
        }
    }

    private static void SetOn(Renderer? renderer, bool on)
    {
        if (renderer is not null)
        {
            renderer.Enabled = on;
        }
    }

    private void VisualsOn_OnBowCombat(object? sender, EventArgs e)
    {
        SetOn(Playersprite, false);
        if (playerAnimator is not null)
        {
            playerAnimator.Enabled = false;
        }

        SetOn(playerBowSprite, true);
        SetOn(playerBowBodySprite, true);
        if (bowCombatAnimator is not null)
        {
            bowCombatAnimator.Enabled = true;
        }
    }

    private void VisualsOff_OffBowCombat(object? sender, EventArgs e) => DisableBowVisuals();

    /// <summary>One flash at a time: a new one replaces the last, so a held tint does not flicker.</summary>
    private void Flash(Color color, float tail)
    {
        flash?.Stop();
        flash = StartRoutine(FlashColorCoroutine(color, tail));
    }

    private IEnumerator<Wait> FlashColorCoroutine(Color color, float tail)
    {
        if (Playersprite is null)
        {
            yield break;
        }

        Playersprite.Color = color;
        yield return Wait.Seconds(FlashSeconds);
        Playersprite.Color = playerNormalColor;
        yield return Wait.Seconds(tail);
    }

    private IEnumerator<Wait> PlayerFall()
    {
        yield return Wait.Seconds(0.3f);
        if (Playersprite is not null)
        {
            Playersprite.SortingOrder = FallingOrder;
            Playersprite.Color = Color.Lerp(playerNormalColor, Color.White.WithAlpha(0f), DeltaTime);
        }

        yield return Wait.Seconds(0.3f);
        if (Playersprite is not null)
        {
            Playersprite.Color = Color.White.WithAlpha(0f);
        }
    }
}
