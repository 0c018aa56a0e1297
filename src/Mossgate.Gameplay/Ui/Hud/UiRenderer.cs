using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Ui.Hud;

/// <summary>
/// Keeps the screen quiet while nothing happens: after a pickup, hit or attack the stats panel shows for a while
/// and then disappears, the items panel shows and then dims; the whole HUD hides for cut scenes. Lives on "PlayerUI".
/// The stamina bar is in neither panel: a dash spends stamina without bringing the panels back, and the bar must show
/// while the hero dashes, so it hides only with the whole HUD.
/// </summary>
public sealed class UiRenderer : Component
{
    public const string ObjectName = "PlayerUI";

    /// <summary>Seconds the stats panel (health, shields) stays after something happens.</summary>
    public const float StatsSeconds = 10f;

    /// <summary>Seconds the items panel (coins, arrows, keys) stays bright.</summary>
    public const float ItemsSeconds = 6f;

    public const float StatsShownAlpha = 1f;
    public const float StatsHiddenAlpha = 0f;
    public const float PauseShownAlpha = 0.5f;
    public const float PauseFadedAlpha = 0.3f;
    public const float ItemsShownAlpha = 1f;
    public const float ItemsFadedAlpha = 0.3f;
    public const float ButtonsShownAlpha = 0.5f;

    /// <summary>The keys printed under the touch buttons stay stronger than the buttons so they can be read.</summary>
    public const float ButtonKeysShownAlpha = 0.8f;

    public List<UiGraphic> itemsImages = [];
    public UiText? coinUIText;
    public List<UiGraphic> playerStatsImages = [];
    public List<UiGraphic> playerStatsImages2 = [];
    public UiGraphic? pauseImage;
    public List<UiGraphic> playerMobileButtonsImage = [];
    public List<UiGraphic> playerMobileButtonKeys = [];
    public List<UiGraphic> staminaImages = [];
    public UiText? ammoText;

    public float itemsSecs;
    public float statsSecs;
    public bool startItems;
    public bool startStats;
    public bool hideButtons;

    /// <summary>Whether the hero was in combat when the stats panel was last brought back.</summary>
    public bool _onCombat;

    /// <summary>Restarts the stats panel's countdown.</summary>
    public void ShowStatsUI()
    {
        statsSecs = StatsSeconds;
        startStats = true;
    }

    /// <summary>Restarts the items panel's countdown.</summary>
    public void ShowItemsUI()
    {
        itemsSecs = ItemsSeconds;
        startItems = true;
    }

    /// <summary>Shows the stats panel fully, leaving its countdown as it is.</summary>
    public void UnhideStatsUI()
    {
        SetAlpha(playerStatsImages, StatsShownAlpha);
        SetAlpha(playerStatsImages2, StatsShownAlpha);
        SetAlpha(pauseImage, PauseShownAlpha);
    }

    public void HideStatsUI()
    {
        SetAlpha(playerStatsImages, StatsHiddenAlpha);
        SetAlpha(playerStatsImages2, StatsHiddenAlpha);
        SetAlpha(pauseImage, PauseFadedAlpha);
    }

    public void SetItemsUITranparent()
    {
        SetAlpha(itemsImages, ItemsFadedAlpha);
        SetAlpha(coinUIText, ItemsFadedAlpha);
    }

    /// <summary>Hides the whole HUD, touch buttons included, and holds both countdowns.</summary>
    public void HideAllUI()
    {
        startItems = false;
        startStats = false;
        hideButtons = true;
        if (ammoText is not null)
        {
            ammoText.Enabled = false;
        }

        SetAlpha(playerMobileButtonsImage, 0f);
        SetAlpha(playerMobileButtonKeys, 0f);
        SetAlpha(staminaImages, 0f);
        SetAlpha(playerStatsImages, 0f);
        SetAlpha(playerStatsImages2, 0f);
        SetAlpha(itemsImages, 0f);
        SetAlpha(pauseImage, 0f);
        SetAlpha(coinUIText, 0f);
    }

    /// <summary>Brings the HUD back; the countdowns resume with the seconds they had left.</summary>
    public void UnhideAllUI()
    {
        hideButtons = false;
        if (ammoText is not null)
        {
            ammoText.Enabled = true;
        }

        SetAlpha(playerMobileButtonsImage, ButtonsShownAlpha);
        SetAlpha(playerMobileButtonKeys, ButtonKeysShownAlpha);
        SetAlpha(staminaImages, 1f);
        startItems = true;
        startStats = true;
    }

    protected override void OnFirstFrame()
    {
        ShowItemsUI();
        ShowStatsUI();
        hideButtons = false;
    }

    protected override void OnFrame()
    {
        if (startStats)
        {
            _ShowStatsUI();
        }

        if (startItems)
        {
            _ShowItemsUI();
        }
    }

    /// <summary>One step of the stats countdown: shown until it runs out, then hidden.</summary>
    public void _ShowStatsUI()
    {
        statsSecs -= DeltaTime;
        UnhideStatsUI();
        if (statsSecs <= 0f)
        {
            HideStatsUI();
            startStats = false;
        }
    }

    /// <summary>One step of the items countdown: bright until it runs out, then dimmed.</summary>
    public void _ShowItemsUI()
    {
        itemsSecs -= DeltaTime;
        SetAlpha(itemsImages, ItemsShownAlpha);
        SetAlpha(coinUIText, ItemsShownAlpha);
        if (itemsSecs <= 0f)
        {
            SetItemsUITranparent();
            startItems = false;
        }
    }

    private static void SetAlpha(List<UiGraphic> graphics, float alpha)
    {
        foreach (UiGraphic g in graphics)
        {
            SetAlpha(g, alpha);
        }
    }

    private static void SetAlpha(UiGraphic? graphic, float alpha)
    {
        if (graphic is not null)
        {
            graphic.Color = graphic.Color.WithAlpha(alpha);
        }
    }
}
