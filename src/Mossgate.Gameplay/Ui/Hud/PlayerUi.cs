/*
 * Finds the HUD's scene objects by name, sets their starting look, then refreshes them every frame
 * from the hero's state. OnCreated must fill the references and icon lists before OnFirstFrame
 * hides the icons and writes the first texts. After that OnFrame copies health, shield points and
 * the lock-on state from the hero's scripts instead of waiting for events. The coin pop-up is
 * driven by addingCoins, coinsAdded and coinsTimer, which pickups set and CoinsPopUp counts down
 * and resets.
 */
using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Ui.Hud;

/// <summary>
/// The hero's heads-up display: health and its backing by health level, shields, coins with their pop-up, arrows,
/// keys, the vignette flashes, and which panels a pickup or hit brings back. Sits on the hero's "PlayerSprite".
/// </summary>
public sealed partial class PlayerUi : Component
{
    public const string HeroName = "Player2D";
    public const string CombatObjectName = "PlayerCombat";
    public const string SpriteObjectName = "PlayerSprite";
    public const string VignetteName = "Vingnete";
    public const string HealthBackgroundName = "HealthBackground";
    public const string HealthBarName = "HealthBar";
    public const string CoinsName = "Coins";
    public const string CoinsAddedName = "CoinsAdded";
    public const string AmmoName = "AmmoText";
    public const string DefenseBackgroundName = "DefenseBackGround";
    public const string ShieldName = "hero shield image";
    public const string KeyPrefix = "Key";
    public const string ObjectKeyPrefix = "Okey";
    public const string ImageSuffix = "Image";
    /// <summary>
    /// Matches the number of entries in DefenseFills, so each shield icon has a backing fill;
    /// change the two together.
    /// </summary>
    public const int ShieldCount = 6;
    public const int KeyCount = 4;
    public const int ObjectKeyCount = 3;

    /// <summary>The health bar's full length stands for this much health, whatever the maximum.</summary>
    public const float BarHealth = 200f;

    /// <summary>Health below this keeps the bar in the damage colour.</summary>
    public const int LowHealth = 30;

    /// <summary>Seconds of the first coin pop-up of a scene, and of every later one.</summary>
    public const float FirstCoinsSeconds = 3f;
    public const float CoinsSeconds = 3.5f;

    /// <summary>Seconds the health bar keeps its damage or heal colour.</summary>
    public const float HealthFlashSeconds = 0.5f;

    /// <summary>Seconds of a vignette flash when hurt or blocking.</summary>
    public const float VignetteFlashSeconds = 0.15f;

    /// <summary>The knock types the vignette answers: a hurt and a blocked hit.</summary>
    public const int HurtKnock = 1;
    public const int BlockKnock = 11;

    /// <summary>The lock-on display's parts, shields first.</summary>
    public static readonly string[] EnemyHudNames =
    [
        "EnmShieldScreen1", "EnmShieldScreen2", "EnmShieldScreen3", "EnmShieldScreen4", "EnmShieldScreen5",
        "EnmShieldScreen6", "EnmScreenHealthBackground", "EnmScreenHealthBar", "EnmScreenDamagedBar",
    ];

    /// <summary>The health backing's pivot position and size for health levels 1..5, in layout units.</summary>
    public static readonly (Vector2 Position, Vector2 Size)[] HealthBackgrounds =
    [
        (new Vector2(-556f, 446f), new Vector2(287f, 15f)),
        (new Vector2(-521f, 446f), new Vector2(357.5f, 15f)),
        (new Vector2(-485.5f, 446f), new Vector2(428f, 15f)),
        (new Vector2(-451f, 446f), new Vector2(497f, 15f)),
        (new Vector2(-415f, 446f), new Vector2(569f, 15f)),
    ];

    /// <summary>The shield backing's fill for 1..6 defence points.</summary>
    public static readonly float[] DefenseFills = [0.15f, 0.32f, 0.47f, 0.65f, 0.82f, 1f];

    /// <summary>
    /// Decides which panels a pickup or attack brings back. Only Exploration and OnCombat bring any
    /// back; the value is Normal until the first frame sets Exploration.
    /// </summary>
    public enum UIState
    {
        Normal = 0,
        Exploration = 1,
        OnCombat = 2,
        Cinematic = 3,
    }

    public SceneObject? playerGO;
    public SceneObject? playerCombatGO;
    public PlayerCombat? playerCombatScript;
    public PlayerBowCombat? playerBowScript;
    public TargetingSystem? _targetScript;
    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerMobileUI? playerMobileUiScript;
    public UiRenderer? UiRendererScript;
    public UiImage? vingneteImage;
    public Color vingneteNormal = Color.Clear;
    public Color vingneteHurt = new(0.8f, 0.1f, 0.1f, 0.35f);
    public Color vingneteBlocked = new(0.7f, 0.85f, 1f, 0.25f);
    public UiImage? healthUI;
    public UiImage? healthBackground;
    public UiRect? healthSizeBackground;
    public Color healthDamageColor = new(1f, 0.45f, 0.35f);
    public Color healthHealColor = new(0.45f, 1f, 0.5f);
    /// <summary>
    /// The health last read from the combat script; it keeps its value while that script is
    /// missing.
    /// </summary>
    public int myHealthAmount;
    /// <summary>
    /// Refreshed by CheckHealthLevel, not every frame, and not used for the bar's fill, which is
    /// measured against BarHealth.
    /// </summary>
    public int myHealthMax;
    /// <summary>
    /// Order matters here and in the key lists: an icon is addressed by its position.
    /// </summary>
    public List<UiImage> shields = [];
    public UiImage? defenseBackground;
    public UIState uiState;
    public UiText? coinUI;
    public SceneObject? coinAddedUI;
    public bool addingCoins;
    /// <summary>
    /// Seconds left of the current pop-up. It runs only while addingCoins is set, and is refilled
    /// when a pop-up ends, ready for the next one.
    /// </summary>
    public float coinsTimer = FirstCoinsSeconds;
    /// <summary>
    /// Coins gathered since the last pop-up closed, not the hero's total.
    /// </summary>
    public int coinsAdded;
    public UiText? ammoUI;
    public List<UiImage> keysUi = [];
    public List<UiImage> objectKeysUi = [];
    public List<UiImage> enemyHUDList = [];
    public SceneObject? bossHUD;

    /// <summary>The level's HUD, which the hero, pickups and cut scenes call.</summary>
    public static PlayerUi? GetInstance(Stage stage) => Singletons.Get<PlayerUi>(stage);

    protected override void OnCreated()
    {
        Singletons.Publish(this);
        // References assigned beforehand are kept; only empty ones are looked up. The search
        // includes inactive objects, so pieces that start hidden are found as well.
        playerGO ??= Stage.FindIncludingInactive(HeroName);
        playerCombatGO ??= Stage.FindIncludingInactive(CombatObjectName);
        playerCombatScript ??= playerCombatGO?.Get<PlayerCombat>();
        playerBowScript ??= playerCombatGO?.Get<PlayerBowCombat>();
        _targetScript ??= playerCombatGO?.Get<TargetingSystem>();
        playerMovementScript ??= playerGO?.Get<PlayerMovementTopDown2D>();
        playerMobileUiScript ??= Get<PlayerMobileUI>();
        UiRendererScript ??= Find(UiRenderer.ObjectName)?.Get<UiRenderer>();
        vingneteImage ??= Image(VignetteName);
        healthBackground ??= Image(HealthBackgroundName);
        // Needs healthBackground from the line above, since the rectangle sits on the same object.
        healthSizeBackground ??= healthBackground?.Get<UiRect>();
        healthUI ??= Image(HealthBarName);
        coinUI ??= Find(CoinsName)?.Get<UiText>();
        coinAddedUI ??= Find(CoinsAddedName);
        ammoUI ??= Find(AmmoName)?.Get<UiText>();
        defenseBackground ??= Image(DefenseBackgroundName);
        Fill(enemyHUDList, EnemyHudNames);
        // The first shield has no number, so the names run "hero shield image", "hero shield image
        // (1)" and on to "(5)".
        Fill(shields, Enumerable.Range(0, ShieldCount).Select(i => i == 0 ? ShieldName : $"{ShieldName} ({i})"));
        // Key names count from 1, "Key1Image" to "Key4Image", while their list positions count
        // from 0.
        Fill(keysUi, Enumerable.Range(1, KeyCount).Select(i => $"{KeyPrefix}{i}{ImageSuffix}"));
        Fill(objectKeysUi, Enumerable.Range(1, ObjectKeyCount).Select(i => $"{ObjectKeyPrefix}{i}{ImageSuffix}"));
    }

    protected override void OnFirstFrame()
    {
        uiState = UIState.Exploration;
        // Key icons start hidden and appear when ShowKeysUI or ShowObjectKeysUI is called for
        // them.
        objectKeysUi.ForEach(k => k.Object.SetActive(false));
        keysUi.ForEach(k => k.Object.SetActive(false));
        CheckHealthLevel();
        UpdateCoinsUI();
        UpdateAmmoUI();
        coinAddedUI?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (healthUI is not null)
        {
            // BarHealth is a float, so this isn't integer division: 150 health fills 0.75 of the
            // bar. The value drawn is the one read on the previous frame.
            healthUI.FillAmount = myHealthAmount / BarHealth;
        }

        myHealthAmount = playerCombatScript?.healthAmount ?? myHealthAmount;
        Shields();
        // A missing targeting script counts as not targeting. This step only hides the lock-on
        // parts and never shows them.
        if (!(_targetScript?.targetingOn ?? false))
        {
            enemyHUDList.ForEach(e => e.Object.SetActive(false));
        }

        if (addingCoins)
        {
            CoinsPopUp();
        }
    }

    private void Shields()
    {
        int points = playerCombatScript?.defPoints ?? 0;
        // Once the hero is dead the icons stay as they were, though the backing below still
        // follows the points.
        if (!(playerCombatScript?.HeroDead ?? false))
        {
            for (int i = 0; i < shields.Count; i++)
            {
                // With 3 points icons 0 to 2 are on and the rest off, while the backing takes
                // entry 2, 0.47.
                shields[i].Object.SetActive(i < points);
            }
        }

        // Zero points have no table entry, so the backing keeps its last fill; the check also
        // stops an index outside the table.
        if (defenseBackground is not null && points >= 1 && points <= DefenseFills.Length)
        {
            defenseBackground.FillAmount = DefenseFills[points - 1];
        }
    }

    private void CoinsPopUp()
    {
        // Rewritten each frame, so coins picked up while the pop-up is open show at once.
        if (coinAddedUI?.Get<UiText>() is { } text)
        {
            text.Text = ": " + coinsAdded;
        }

        coinsTimer -= DeltaTime;
        if (coinsTimer <= 0f)
        {
            // The total is written only now, which keeps the old figure on screen while the pop-up
            // counts.
            UpdateCoinsUI();
            coinsTimer = CoinsSeconds;
            coinsAdded = 0;
            coinAddedUI?.SetActive(false);
            // Clearing the flag stops OnFrame from calling this method until the next pickup sets
            // it again.
            addingCoins = false;
        }
    }

    private SceneObject? Find(string name) => Stage.FindIncludingInactive(name);

    private UiImage? Image(string name) => Find(name)?.Get<UiImage>();

    /// <summary>
    /// Appends in the order of the names and skips any without an image. A missing one therefore
    /// moves the later images down a position, and images already in the list stay in front.
    /// </summary>
    private void Fill(List<UiImage> list, IEnumerable<string> names)
    {
        foreach (string name in names)
        {
            if (Image(name) is { } image)
            {
                list.Add(image);
            }
        }
    }
}
