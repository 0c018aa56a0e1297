/*
 * Changes the HUD on request, while the per-frame code of the same class keeps health, shields and
 * the coin pop-up current. Hits and heals run as timed routines that set a colour, wait, then put
 * a resting colour back. Coin pickups only add to shared fields, which the frame step later shows
 * and clears. Panel requests depend on uiState, which CheckUiState derives from the hero's
 * movement state, and go to UiRendererScript, which owns the countdowns. Missing HUD pieces are
 * skipped.
 */
using System.Globalization;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Gameplay.Ui.Hud;

/// <summary>What the hero, pickups, the shop and cut scenes ask of the HUD.</summary>
public sealed partial class PlayerUi
{
    /// <summary>A hit: the vignette flashes for a hurt or a block, and the health bar takes the damage colour.</summary>
    public void HurtUi(int knockType)
    {
        // Other knock types give no vignette flash, but every call still colours the health bar
        // below.
        if (knockType == HurtKnock)
        {
            StartRoutine(FlashRed(VignetteFlashSeconds));
        }
        else if (knockType == BlockKnock)
        {
            StartRoutine(FlashBlock(VignetteFlashSeconds));
        }

        StartRoutine(HPDamage());
    }

    /// <summary>The health bar's heal colour, as a routine the healer runs on its own object.</summary>
    public IEnumerator<Wait> HPHeal() => HealthFlash(healthHealColor);

    /// <summary>A coin pickup: the pop-up counts it; the total follows when the pop-up ends.</summary>
    public void OnCoinsAdded(int coins)
    {
        // The amount accumulates and coinsTimer is left alone, so a pickup during an open pop-up
        // joins its count without extending it: 3 coins then 2 show as 5.
        coinAddedUI?.SetActive(true);
        coinsAdded += coins;
        addingCoins = true;
    }

    public void UpdateAmmoUI()
    {
        // Without the bow the text is left as it was, not cleared; with it, zero arrows show as no
        // text rather than "0".
        if (!(PlayerManager.GetInstance(Stage)?.hasBow ?? false) || ammoUI is null)
        {
            return;
        }

        int ammo = playerBowScript?.arrowAmmo ?? 0;
        ammoUI.Text = ammo == 0 ? string.Empty : ammo.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateCoinsUI()
    {
        if (coinUI is not null)
        {
            coinUI.Text = "  " + (PlayerManager.GetInstance(Stage)?.coins ?? 0).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The number is a zero-based position in keysUi, so 0 means the first icon found, normally the
    /// one named with 1.
    /// </summary>
    public void ShowKeysUI(int keyN) => SetIcon(keysUi, keyN, true);

    public void HideKeysUI(int keyN) => SetIcon(keysUi, keyN, false);

    public void ShowObjectKeysUI(int oKey) => SetIcon(objectKeysUi, oKey, true);

    public void HideObjectKeysUI(int oKey) => SetIcon(objectKeysUi, oKey, false);

    /// <summary>Brings the panels back after a pickup or hit: only the items panel while in combat.</summary>
    public void CheckUiPickUpItem()
    {
        // In the Normal and Cinematic states neither panel is brought back.
        if (uiState == UIState.OnCombat)
        {
            UiRendererScript?.ShowItemsUI();
        }
        else if (uiState == UIState.Exploration)
        {
            UiRendererScript?.ShowItemsUI();
            UiRendererScript?.ShowStatsUI();
        }
    }

    public void CheckUiPlayerAttack()
    {
        // An attack brings panels back only while exploring; in combat it leaves the items
        // countdown alone.
        if (uiState == UIState.Exploration)
        {
            CheckUiPickUpItem();
        }
    }

    public void CheckUiState()
    {
        // Movement states other than these two, or a missing movement script, keep the previous
        // uiState.
        if (playerMovementScript?.playerState == PlayerMovementTopDown2D.State.Normal)
        {
            uiState = UIState.Exploration;
        }
        else if (playerMovementScript?.playerState == PlayerMovementTopDown2D.State.OnCombat)
        {
            uiState = UIState.OnCombat;
        }

        if (playerMobileUiScript?.buttonsState == PlayerMobileUI.ButtonsState.GrabAttack)
        {
            playerMobileUiScript.CombatUi();
        }
    }

    /// <summary>Sizes the health backing by the health level and remembers the hero's maximum.</summary>
    public void CheckHealthLevel()
    {
        int level = PlayerManager.GetInstance(Stage)?.hpLV ?? 0;
        // Levels count from 1 and the table from 0, so level 3 takes entry 2, 428 units wide. A
        // level outside the table returns before the remembered maximum is updated too.
        if (level < 1 || level > HealthBackgrounds.Length)
        {
            return;
        }

        if (healthSizeBackground is not null)
        {
            healthSizeBackground.AnchoredPosition = HealthBackgrounds[level - 1].Position;
            healthSizeBackground.SizeDelta = HealthBackgrounds[level - 1].Size;
        }

        myHealthMax = playerCombatScript?.healthMax ?? myHealthMax;
    }

    public void _ShowStatsUI()
    {
        if (UiRendererScript is null)
        {
            return;
        }

        // The combat flag is stored before the countdown restarts, so it describes the moment the
        // panel came back.
        UiRendererScript._onCombat = playerCombatScript?.onCombat ?? false;
        UiRendererScript.ShowStatsUI();
    }

    public void _UnhideStatsUI()
    {
        if (UiRendererScript is not null)
        {
            UiRendererScript.UnhideStatsUI();
            // Stopping the countdown keeps the panel visible; otherwise the renderer's next frames
            // would go on counting and hide it.
            UiRendererScript.startStats = false;
        }
    }

    public void _HideAllUI() => UiRendererScript?.HideAllUI();

    public void _UnhideAllUI() => UiRendererScript?.UnhideAllUI();

    public void _SetInteractionButton() => playerMobileUiScript?.SetInteractionButton();

    public void _SetAttackButton() => playerMobileUiScript?.SetAttackButton();

    public void _CheckBowButton() => playerMobileUiScript?.CheckBowButton();

    public void SetBossHUD() => bossHUD?.SetActive(true);

    /// <summary>
    /// The result is a fraction of BarHealth, not of the hero's maximum: 50 health gives 0.25. It
    /// isn't clamped, so more than 200 gives a value above 1.
    /// </summary>
    public float GetHealthNormalized() => myHealthAmount / BarHealth;

    private IEnumerator<Wait> FlashRed(float _time) => VignetteFlash(vingneteHurt, _time);

    private IEnumerator<Wait> FlashBlock(float _time) => VignetteFlash(vingneteBlocked, _time);

    private IEnumerator<Wait> HPDamage() => HealthFlash(healthDamageColor);

    private IEnumerator<Wait> VignetteFlash(Color color, float seconds)
    {
        if (vingneteImage is not null)
        {
            vingneteImage.Color = color;
        }

        yield return Wait.Seconds(seconds);
        if (vingneteImage is not null)
        {
            // Returns to the fixed normal colour, not the one found at the start, so overlapping
            // flashes can't leave a tint behind.
            vingneteImage.Color = vingneteNormal;
        }
    }

    private IEnumerator<Wait> HealthFlash(Color color)
    {
        if (healthUI is not null)
        {
            healthUI.Color = color;
        }

        yield return Wait.Seconds(HealthFlashSeconds);
        if (healthUI is not null)
        {
            // Health is read after the wait, so the resting colour fits the value at that moment:
            // 29 keeps the damage colour, 30 turns white.
            healthUI.Color = (playerCombatScript?.healthAmount ?? 0) < LowHealth ? healthDamageColor : Color.White;
        }
    }

    private static void SetIcon(List<Engine.Ui.UiImage> icons, int index, bool on)
    {
        // An index outside the list is ignored, which also covers icons that the scene lacks.
        if (index >= 0 && index < icons.Count)
        {
            icons[index].Object.SetActive(on);
        }
    }
}
