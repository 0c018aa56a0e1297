/*
 * Checks the values that the HUD displays: health, coins, arrows, shields and keys. Most tests
 * write a value on the hero's combat, bow or level data, then run frames or call the matching
 * PlayerUi method, and read the image or text. The health fill and the shields follow by
 * themselves as frames run, while the arrow count and the health backing are renewed here by a
 * call. One test uses a real level, where enemies carry bars of their own.
 */
using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Tests.Gameplay.Ui.Hud;

public sealed class HudTests
{
    [Fact]
    public void HealthBarMeasuresAgainstTwoHundredAndFlashesOnHurt()
    {
        using var hud = new HudGame();
        // The bar is measured against a fixed 200, so 100 fills half of it. The level test below
        // sets 50 and expects 0.25.
        hud.Combat.healthAmount = 100;
        hud.Stage.RunFor(0.1);
        Assert.Equal(0.5f, hud.Image(PlayerUi.HealthBarName).FillAmount, 3);

        // Any knock type colours the bar; it turns back to white above the low line, and stays red below it.
        hud.Ui.HurtUi(5);
        // Read with no frame in between, so HurtUi has to set the colour itself. At a health of
        // 100 the flash is over within 0.6 s.
        Assert.Equal(hud.Ui.healthDamageColor, hud.Image(PlayerUi.HealthBarName).Color);
        hud.Stage.RunFor(0.6);
        Assert.Equal(Color.White, hud.Image(PlayerUi.HealthBarName).Color);
        hud.Combat.healthAmount = 20;
        hud.Ui.HurtUi(PlayerUi.HurtKnock);
        // The vignette is a separate flash. It returns to normal within 0.6 s even at a health of
        // 20, where the bar stays in its damage colour.
        Assert.NotEqual(hud.Ui.vingneteNormal, hud.Image(PlayerUi.VignetteName).Color);
        hud.Stage.RunFor(0.6);
        Assert.Equal(hud.Ui.healthDamageColor, hud.Image(PlayerUi.HealthBarName).Color);
        Assert.Equal(hud.Ui.vingneteNormal, hud.Image(PlayerUi.VignetteName).Color);
    }

    [Fact]
    public void InALevelAmongEnemiesTheHealthBarIsTheHerosOwn()
    {
        // Every raider carries a world bar of its own; the HUD finds its pieces by name among all of them.
        using var game = TestGame.In("Level1");
        // The level may need some time before its HUD exists, so the test waits for the instance
        // instead of expecting it at once.
        Assert.True(game.RunUntil(() => PlayerUi.GetInstance(game.Stage) is not null, within: 30));
        PlayerUi ui = PlayerUi.GetInstance(game.Stage)!;
        game.RunFor(1.0);
        ui.playerCombatScript!.healthAmount = 50;
        game.RunFor(0.1);
        Assert.Equal(0.25f, ui.healthUI!.FillAmount, 3);
        // Single also fails if two of the stats images have the bar's name, so an enemy's bar
        // can't slip in beside the hero's.
        Assert.Same(ui.UiRendererScript!.playerStatsImages.OfType<UiImage>().Single(i => i.Object.Name == PlayerUi.HealthBarName), ui.healthUI);
    }

    [Fact]
    public void CoinPopUpSumsPickupsAndTheTotalFollowsWhenItEnds()
    {
        using var hud = new HudGame();
        // The saved total is set apart from the pickups: 2 and 3 make the pop-up show 5, while the
        // total label keeps its old 0. When the pop-up ends, the label takes the 7 from here and
        // doesn't add the 5.
        hud.Levels.coins = 7;
        hud.Ui.OnCoinsAdded(2);
        hud.Stage.RunFor(1.0);
        hud.Ui.OnCoinsAdded(3);
        hud.Stage.RunFor(0.1);
        Assert.Equal(": 5", hud.Text(PlayerUi.CoinsAddedName).Text);
        Assert.Equal("  0", hud.Text(PlayerUi.CoinsName).Text);

        // The first pop-up lasts 3 s from the first pickup, not from the second.
        Assert.True(hud.Game.RunUntil(() => !hud.Ui.addingCoins, within: 2.0));
        Assert.Equal("  7", hud.Text(PlayerUi.CoinsName).Text);
        Assert.False(hud.Stage.FindIncludingInactive(PlayerUi.CoinsAddedName)!.ActiveSelf);
        // The timer is back at its full length, ready for the next pop-up.
        Assert.Equal(PlayerUi.CoinsSeconds, hud.Ui.coinsTimer);
    }

    [Fact]
    public void ArrowCountAndBowButtonWaitForTheBowAndAnArrow()
    {
        using var hud = new HudGame();
        UiText ammo = hud.Text(PlayerUi.AmmoName);
        // This text shows whether the label was touched: without the bow it must stay, while with
        // the bow and no arrows it is emptied and doesn't read 0.
        ammo.Text = "unchanged";
        hud.Levels.hasBow = false;
        hud.Bow.arrowAmmo = 4;
        hud.Ui.UpdateAmmoUI();
        hud.Mobile.CheckBowButton();
        Assert.Equal("unchanged", ammo.Text);
        Assert.False(hud.Image(PlayerMobileUI.BowButtonName).Enabled);

        hud.Levels.hasBow = true;
        hud.Bow.arrowAmmo = 0;
        hud.Ui.UpdateAmmoUI();
        hud.Mobile.CheckBowButton();
        Assert.Equal(string.Empty, ammo.Text);
        Assert.False(hud.Image(PlayerMobileUI.BowButtonName).Enabled);

        hud.Bow.arrowAmmo = 3;
        // This one call has to renew the count, the button and its circle, with no separate update
        // of the HUD.
        hud.Bow.CheckAmmo();
        Assert.Equal("3", ammo.Text);
        Assert.True(hud.Image(PlayerMobileUI.BowButtonName).Enabled);
        Assert.True(hud.Image(PlayerMobileUI.BowCircleName).Enabled);
    }

    [Fact]
    public void ShieldsFollowDefencePointsAndHoldTheirLastStateWhileDead()
    {
        using var hud = new HudGame();
        UiImage backing = hud.Image(PlayerUi.DefenseBackgroundName);
        hud.Combat.defPoints = 3;
        hud.Stage.RunFrame();
        Assert.Equal([true, true, true, false, false, false], hud.Ui.shields.Select(s => s.Object.ActiveSelf));
        // The backing's fill goes with the number of shields: 0.47 for three and 0.82 for five. At
        // zero points it isn't changed, so it keeps the 0.47.
        Assert.Equal(0.47f, backing.FillAmount, 3);

        hud.Combat.defPoints = 0;
        hud.Stage.RunFrame();
        Assert.All(hud.Ui.shields, s => Assert.False(s.Object.ActiveSelf));
        Assert.Equal(0.47f, backing.FillAmount, 3);

        hud.Combat.defPoints = 5;
        // Death freezes only the shield icons, which stay off from the step before. The backing
        // still follows the 5 points and grows to 0.82.
        hud.Combat.HeroDead = true;
        hud.Stage.RunFrame();
        Assert.All(hud.Ui.shields, s => Assert.False(s.Object.ActiveSelf));
        Assert.Equal(0.82f, backing.FillAmount, 3);
    }

    [Fact]
    public void HealthBackingGrowsWithTheHealthLevel()
    {
        using var hud = new HudGame();
        UiRect background = hud.Image(PlayerUi.HealthBackgroundName).Get<UiRect>()!;
        hud.Levels.hpLV = 5;
        hud.Ui.CheckHealthLevel();
        Assert.Equal(new Vector2(-415f, 446f), background.AnchoredPosition);
        Assert.Equal(new Vector2(569f, 15f), background.SizeDelta);
        // Level 9 has no size of its own, so the backing must keep the one from level 5.
        hud.Levels.hpLV = 9;
        hud.Ui.CheckHealthLevel();
        Assert.Equal(new Vector2(569f, 15f), background.SizeDelta);
    }

    [Fact]
    public void KeyIconsStartHiddenAndShowByIndex()
    {
        using var hud = new HudGame();
        // Both sets start hidden. The index counts from 0 while the object names count from 1, so
        // index 2 is Key3Image and index 0 is Okey1Image.
        Assert.All(hud.Ui.keysUi.Concat(hud.Ui.objectKeysUi), k => Assert.False(k.Object.ActiveSelf));
        hud.Ui.ShowKeysUI(2);
        hud.Ui.ShowObjectKeysUI(0);
        Assert.True(hud.Stage.FindIncludingInactive("Key3Image")!.ActiveSelf);
        Assert.True(hud.Stage.FindIncludingInactive("Okey1Image")!.ActiveSelf);
        hud.Ui.HideKeysUI(2);
        Assert.False(hud.Stage.FindIncludingInactive("Key3Image")!.ActiveSelf);
    }
}
