using System.Numerics;
using Mossgate.Campaign.Screens;
using Mossgate.Campaign.Screens.Title;
using Mossgate.Engine.Platform.Adverts;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Adverts;
using Mossgate.Gameplay.Ui.Layout;

namespace Mossgate.Campaign.Templates.Ui;

/// <summary>
/// The advert objects that outlive the scenes: "AdsManager" (the client's start-up and the adverts flag, the
/// rewarded and the between-menus advert) and the card the adverts are shown on, over every other screen.
/// </summary>
public static class AdvertsTemplate
{
    public const string CardName = "AdvertCard";

    /// <summary>Above the menus, so the card covers them and takes the keys.</summary>
    public const int CardSortingOrder = 200;

    public static readonly Vector2 CardPanelSize = new(1100, 720);
    public static readonly Vector2 SkipButtonSize = new(380, 96);
    public static readonly Vector2 CountdownSize = new(132, 132);

    public static readonly Color Backdrop = new(0.04f, 0.07f, 0.13f, 0.82f);

    /// <summary>Makes the advert objects once per run; a later call (the first scene entered again) makes nothing.</summary>
    public static void Create(Stage stage)
    {
        if (stage.FindIncludingInactive(GameAdverts.ObjectName) is not null)
        {
            return;
        }

        SceneObject manager = stage.Create(GameAdverts.ObjectName);
        manager.Add<AdsInitializer>();
        manager.Add<RewardAd>();
        manager.Add<InterstitialAd>();
        stage.KeepAcrossLoads(manager);

        AdvertCard card = Card(stage);
        stage.KeepAcrossLoads(card.Object);
        if (GameAdverts.Of(stage) is LocalAdvertClient local)
        {
            local.Card = card;
        }
    }

    private static AdvertCard Card(Stage stage)
    {
        UiBuilder ui = UiLook.Builder(stage);
        Canvas canvas = ui.Canvas(CardName, CardSortingOrder);
        canvas.Object.Add<AspectRatioFit>();
        TitleBackdrop.Build(stage, ui, canvas.Object);

        // Takes every press that would reach the screens below.
        ui.Image(canvas.Object, "Backdrop", null, UiAnchor.Stretch, Vector2.Zero, new Vector2(TitlePanels.DimReach), Backdrop);
        UiRect safe = ui.Group(canvas.Object, "SafeArea", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        safe.Object.Add<SafeArea>();

        UiImage panel = ui.Panel(safe.Object, "AdvertPanel", UiAnchor.Center, Vector2.Zero, CardPanelSize);
        TitleScreen.Logo(stage, ui, panel.Object, new Vector2(0, 150), new Vector2(620, 285));
        UiText line = UiLook.MenuText(ui, panel.Object, "AdvertLine", "#ADVERTLINE", "Uma pausa curta: o vale espera por você.", UiAnchor.Center, new Vector2(0, -60), new Vector2(CardPanelSize.X - 140, 90), 46f);
        line.ShrinkToFit = true;
        UiText badge = UiLook.MenuText(ui, panel.Object, "TestBadge", "#ADVERTTEST", "Anúncio de teste", UiAnchor.TopLeft, new Vector2(40, -30), new Vector2(420, 54), 30f, UiHAlign.Left);
        badge.Color = UiLook.Gold;
        badge.ShrinkToFit = true;

        UiImage ring = ui.Image(panel.Object, "Countdown", UiLook.Picture(stage, "fx/ring"), UiAnchor.BottomRight, new Vector2(-110, 110), CountdownSize, UiLook.Gold);
        ring.RaycastTarget = false;
        UiText seconds = ui.Text(ring.Object, "Seconds", "5", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, 56f);

        var card = new AdvertCard { countdownText = seconds, testBadge = badge.Object };
        UiButton skip = UiLook.MenuButton(ui, panel.Object, "SkipAdvertButton", "#SKIPADVERT", "Pular", UiAnchor.Bottom, new Vector2(0, 70), SkipButtonSize, card.Skip);
        card.skipButton = skip;
        card.cardRoot = canvas.Object;
        ui.Screen(panel.Object, skip, skip);
        canvas.CancelButton = skip;
        canvas.Object.Add(card);
        canvas.Object.SetActive(false);
        return card;
    }
}
