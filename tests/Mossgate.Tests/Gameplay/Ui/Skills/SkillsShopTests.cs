/*
 * Buys skills and stat upgrades in the running game and checks that the coins, the stored levels,
 * the hero's fighting values and the screen agree afterwards. Most steps go through the real
 * buttons: OpenScreen enters by the pause menu, and Buy chooses a row, asks to buy and confirms.
 * PlayerManager holds the coins and levels, while each row's Skill component holds its state and
 * price. The refusal test also calls SkillsShopManager directly, because the screen offers no
 * button for a purchase it would turn down.
 */
using Mossgate.Engine.Input;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Ui.Skills;
using Mossgate.Tests.Gameplay.Player.Combat;
using static Mossgate.Gameplay.Ui.Skills.SkillsShopManager;

namespace Mossgate.Tests.Gameplay.Ui.Skills;

public sealed class SkillsShopTests
{
    [Fact]
    public void Buying_the_first_special_attack_by_pointer_pays_saves_and_opens_the_second_step_at_once()
    {
        using var fight = FightGame.InPlayground(levels => levels.coins = 500);
        TestGame game = fight.Game;
        OpenScreen(game, "SkillsButton");
        Assert.Equal(": 500", Text(game, "PlayerCoins"));
        // The second step stays locked until the first is bought, so its button must not react
        // yet.
        Assert.Equal(SkillState.Locked, Row(game, SkillType.SpecialSkill2).skillState);
        Assert.False(Row(game, SkillType.SpecialSkill2).button!.Interactable);

        game.Click("SpecialSkill1Button");
        Assert.Equal(": 150", Text(game, "SkillPrice"));
        Assert.NotNull(game.Stage.Find("SpecialSkill1Description"));
        game.Click("ConfirmSkillButton");
        Assert.Equal(": 150", Text(game, "ConfirmPrice"));
        game.Click("ConfirmYesButton");

        PlayerManager store = PlayerManager.GetInstance(game.Stage)!;
        // The price of 150 leaves 350 of the 500 coins, and the special attack rises to level 1.
        Assert.Equal((350, 1), (store.coins, store.SpecialSkillLV));
        Assert.Equal(": 350", Text(game, "PlayerCoins"));
        // The level has to reach the hero's combat component as well as the store, or the purchase
        // would have no effect in the fight.
        Assert.Equal(1, fight.Combat._SpecialSkillLV);
        // Loading the save back proves that the purchase was written at once, without waiting for
        // another save.
        Assert.Equal(1, SaveSystem.LoadGameData(game.Stage)!.specialSkillLVData);
        Assert.Equal(SkillState.Purchased, Row(game, SkillType.SpecialSkill1).skillState);
        Assert.Equal("ui/skill_slot/bought", ((UiImage)Row(game, SkillType.SpecialSkill1).button!.TargetGraphic!).Sprite!.Name);
        // The second row must open up while the screen is still showing, without the player
        // leaving and coming back.
        Assert.Equal(SkillState.Avaiable, Row(game, SkillType.SpecialSkill2).skillState);
        Assert.True(Row(game, SkillType.SpecialSkill2).button!.Interactable);
        Assert.NotNull(game.Stage.Find("UpgradeParticles"));
        Assert.Null(game.Stage.Find("SelectedSkillPanel"));
        game.Log.AssertNoErrors();
    }

    [Fact]
    public void A_purchase_the_coins_do_not_cover_or_of_a_bought_or_locked_row_is_refused()
    {
        using var fight = FightGame.InPlayground(levels => levels.coins = 200);
        TestGame game = fight.Game;
        OpenScreen(game, "SkillsButton");
        PlayerManager store = PlayerManager.GetInstance(game.Stage)!;
        SkillsShopManager shop = SkillsShopManager.GetInstance(game.Stage)!;
        Skill first = Row(game, SkillType.SpecialSkill1);

        Assert.True(shop.PurchaseSpecialAttack(first));
        // The shop is called directly here, so the test marks the row as bought itself before
        // trying it a second time.
        first.skillState = SkillState.Purchased;
        Assert.False(shop.PurchaseSpecialAttack(first));
        Assert.False(shop.PurchaseShieldSkill(Row(game, SkillType.ShieldSkill2)));

        // 50 coins left: the second step costs 350, so it shows red with no buy button, and buying anyway fails.
        Skill second = Row(game, SkillType.SpecialSkill2);
        // The purchase above went past the screen, so the row has to work out its state again from
        // the new level and the 50 coins left.
        second.SetSkillState();
        game.Click("SpecialSkill2Button");
        Assert.Equal(SkillState.NoCrystal, second.skillState);
        Assert.Null(game.Stage.Find("ConfirmSkillButton"));
        Assert.Equal(PlayerUpgradesMenus.UnaffordableColor, game.Stage.Find("SkillPrice")!.Get<UiText>()!.Color);
        Assert.False(shop.PurchaseSpecialAttack(second));
        // Coins and level still stand where the one good purchase left them, so none of the
        // refusals took a payment or gave a step.
        Assert.Equal((50, 1), (store.coins, store.SpecialSkillLV));
    }

    [Fact]
    public void The_bow_line_shows_once_the_bow_is_owned_and_its_steps_raise_the_quiver_then_the_arrows_power()
    {
        using var fight = FightGame.InPlayground(levels =>
        {
            levels.coins = 1000;
            levels.hasBow = true;
        });
        TestGame game = fight.Game;
        OpenScreen(game, "SkillsButton");
        // The row of special attacks has a position of its own when the bow is owned, and the bow
        // must be set before the screen opens for it to show.
        Assert.Equal(PlayerUpgradesMenus.SpecialRowWithBow, game.Stage.Find("SpecialSkillRow")!.Get<UiRect>()!.AnchoredPosition);
        PlayerManager store = PlayerManager.GetInstance(game.Stage)!;
        // Starting values are read from the game and compared with later ones, so the test does
        // not depend on the base quiver or power.
        int ammoMax = store.ammoMax;
        float power = fight.Bow._bowAttackPower;

        Buy(game, "RangeSkill1Button");
        Assert.Equal(ammoMax + RangeSkillArrows, store.ammoMax);
        // The arrows in hand must equal the new maximum, so the first step also fills the quiver.
        Assert.Equal(store.ammoMax, fight.Bow.arrowAmmo);
        Buy(game, "RangeSkill2Button");
        Assert.Equal(2, store.bowAttackLV);
        Assert.True(fight.Bow._bowAttackPower > power);

        Buy(game, "HealthSkill1Button");
        Buy(game, "HealthSkill2Button");
        Assert.Equal((2, 2), (store.HealthSkillLV, store.spawnHealingLV));
    }

    [Fact]
    public void A_stat_line_steps_through_its_prices_and_pips_and_ends_locked()
    {
        using var fight = FightGame.InPlayground(levels => levels.coins = 2000);
        TestGame game = fight.Game;
        OpenScreen(game, "StatsButton");
        Skill attack = game.Stage.Find("AttackUpgradeButton")!.Get<Skill>()!;
        float power = fight.Combat._attackPower;

        // The row's type names the level on sale, not the one owned: AtkLV2 is offered while no
        // pip is lit, so the pip count runs two behind the number in the type.
        Assert.Equal((SkillType.AtkLV2, 200, 0), (attack.skillType, attack.price, attack.statsLevel));
        Buy(game, "AttackUpgradeButton");
        Assert.True(fight.Combat._attackPower > power);
        Assert.Equal((SkillType.AtkLV3, 400, 1), (attack.skillType, attack.price, attack.statsLevel));
        Buy(game, "AttackUpgradeButton");
        Assert.Equal((SkillType.AtkLV4, 600, 2, "+7"), (attack.skillType, attack.price, attack.statsLevel, attack.incrementText!.Text));
        Buy(game, "AttackUpgradeButton");
        // After the third purchase the row moves on to AtkLV5 and its price of 1000 but is locked.
        // The check is for Locked and not NoCrystal, although the 800 coins left would not cover
        // the price either.
        Assert.Equal((SkillType.AtkLV5, SkillState.Locked, 1000, 3), (attack.skillType, attack.skillState, attack.price, attack.statsLevel));
        Assert.False(attack.button!.Interactable);
        Assert.Equal((4, 2000 - 200 - 400 - 600), (PlayerManager.GetInstance(game.Stage)!.attackLV, PlayerManager.GetInstance(game.Stage)!.coins));
        Assert.All(attack.statsPoints, pip => Assert.True(pip.Enabled));
    }

    /// <summary>
    /// Four essences make one level, so the row shows the remainder: 7 leaves 3 marks, 13 leaves 1,
    /// and 4 or 8 leave none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    [InlineData(7, 3)]
    [InlineData(8, 0)]
    [InlineData(13, 1)]
    public void The_health_row_marks_the_essences_found_towards_the_next_level(int essences, int shown)
    {
        using var fight = FightGame.InPlayground(levels => levels.healthUpgrade = essences);
        OpenScreen(fight.Game, "StatsButton");
        Skill health = fight.Stage.Find("HealthStat")!.Get<Skill>()!;
        Assert.Equal(shown, health.foundEssences.Count(mark => mark.ActiveSelf));
    }

    [Fact]
    public void Keys_alone_open_the_skills_screen_buy_a_step_and_leave()
    {
        using var fight = FightGame.InPlayground(levels => levels.coins = 500);
        TestGame game = fight.Game;
        game.Tap(Key.Escape);
        // Two steps down from where the pause puts its focus reach the skills button, so a change
        // in the order of the pause buttons breaks this test.
        game.Tap(Key.DownArrow);
        game.Tap(Key.DownArrow);
        game.Tap(Key.Enter);
        Assert.NotNull(game.Stage.Find("SkillsMenu"));

        // The focus starts on the first step; Enter chooses it and goes on to the buy button.
        game.Tap(Key.Enter);
        Assert.Equal("ConfirmSkillButton", UiSystem.For(game.Stage).Focused?.Object.Name);
        game.Tap(Key.Enter);
        Assert.Equal("ConfirmYesButton", UiSystem.For(game.Stage).Focused?.Object.Name);
        game.Tap(Key.Enter);
        Assert.Equal(1, PlayerManager.GetInstance(game.Stage)!.SpecialSkillLV);

        // Escape leaves the skills screen for the pause menu and not for the game.
        game.Tap(Key.Escape);
        Assert.Null(game.Stage.Find("SkillsMenu"));
        Assert.NotNull(game.Stage.Find("PauseMenu"));
    }

    private static void OpenScreen(TestGame game, string button)
    {
        game.Click("PauseButton");
        game.Click(button);
    }

    /// <summary>
    /// Each click needs the button that the previous one brings up, so the row must be unlocked and
    /// affordable; otherwise there is no ConfirmSkillButton to click.
    /// </summary>
    private static void Buy(TestGame game, string row)
    {
        game.Click(row);
        game.Click("ConfirmSkillButton");
        game.Click("ConfirmYesButton");
    }

    /// <summary>
    /// The object name is built from the enum value, so SkillType.SpecialSkill2 finds
    /// SpecialSkill2Button; renaming either side breaks the lookup. Inactive objects are searched
    /// too, so a hidden row is still found.
    /// </summary>
    private static Skill Row(TestGame game, SkillType type) =>
        game.Stage.FindIncludingInactive(type + "Button")!.Get<Skill>()!;

    private static string Text(TestGame game, string name) => game.Stage.Find(name)!.Get<UiText>()!.Text;
}
