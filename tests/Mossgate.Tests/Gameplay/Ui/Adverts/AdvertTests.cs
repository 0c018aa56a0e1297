/*
 * Follows reward adverts from the click or chest that asks for one to what is paid out, with
 * LocalAdvertClient showing the card. A card that runs its full time pays, one closed with Escape
 * pays nothing, and with AdsOn false the reward comes without a card. The next advert is loaded
 * after the last one ends, so the tests run a frame before they ask for another. The remaining
 * tests cover adverts that can't be loaded and the identifiers read from the settings file.
 */
using System.Numerics;
using Mossgate.Campaign;
using Mossgate.Engine.Input;
using Mossgate.Engine.Platform.Adverts;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Ui.Adverts;
using Mossgate.Gameplay.World.Interactables;
using Mossgate.Tests.Gameplay.Player.Combat;
using Mossgate.Tests.Gameplay.World.Objects;

namespace Mossgate.Tests.Gameplay.Ui.Adverts;

public sealed class AdvertTests
{
    /// <summary>
    /// Half a second more than the card lasts, so a wait with this limit sees the card end by
    /// itself.
    /// </summary>
    private const double Card = LocalAdvertClient.CardSeconds + 0.5;

    [Fact]
    public void A_skipped_revive_advert_pays_nothing_and_the_next_click_shows_one_advert_that_revives_once()
    {
        using var fight = FightGame.InPlayground();
        OpenDeathMenu(fight);
        var client = (LocalAdvertClient)GameAdverts.Of(fight.Stage)!;

        fight.Game.Click("ReviveButton");
        Assert.True(client.IsShowing);
        fight.Game.Tap(Key.Escape);
        Assert.False(client.IsShowing);
        // The clock must be back at its normal rate after a skip, or the waits further down would
        // not move the game on.
        Assert.Equal(1f, fight.Stage.Clock.TimeScale);
        Assert.NotNull(fight.Stage.Find("DeathMenu"));
        Assert.True(fight.Combat.HeroDead);

        // Loaded again after the skip, so the button still works; one click, one advert, one life spent.
        fight.Stage.RunFrame();
        Assert.True(client.IsLoaded(RewardAd.RewardedPlacement));
        // Read after the skip, so the loss of one life below belongs to the second click alone.
        int lives = fight.Combat.currentLives;
        fight.Game.Click("ReviveButton");
        Assert.True(fight.RunUntil(() => !client.IsShowing, Card));
        Assert.Null(fight.Stage.Find("DeathMenu"));
        Assert.Equal(lives - 1, fight.Combat.currentLives);
        // The menu goes as soon as the advert ends, but HeroDead is cleared later, within the
        // revive's grace time.
        Assert.True(fight.RunUntil(() => !fight.Combat.HeroDead, PlayerCombat.ReviveGrace + 0.5));
        fight.Stage.RunFrame();
        Assert.True(client.IsLoaded(RewardAd.RewardedPlacement));
        fight.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void With_the_adverts_off_the_revive_comes_at_once_and_the_level_chooser_opens_without_one()
    {
        using var fight = FightGame.InPlayground();
        // The switch belongs to the AdsInitializer of one stage, so the title game below has to
        // turn it off again for itself.
        AdsInitializer.GetInstance(fight.Stage)!.AdsOn = false;
        OpenDeathMenu(fight);
        fight.Game.Click("ReviveButton");
        Assert.False(GameAdverts.Of(fight.Stage)!.IsShowing);
        Assert.Null(fight.Stage.Find("DeathMenu"));

        using TestGame title = TestGame.In(SceneNames.MainMenu);
        title.RunFor(0.1);
        AdsInitializer.GetInstance(title.Stage)!.AdsOn = false;
        title.Click("ChooseLevelButton");
        Assert.NotNull(title.Stage.Find("ChooseLevelPanel"));
        Assert.Null(title.Stage.Find(AdvertsTemplateCard));
    }

    [Fact]
    public void A_watched_chest_advert_opens_a_live_chest_once_and_a_destroyed_one_gets_nothing_but_the_advert_reloads()
    {
        using TestGame game = TestGame.In(SceneNames.Playground);
        game.RunFor(0.1);
        RewardAd reward = game.Stage.Find(GameAdverts.ObjectName)!.Get<RewardAd>()!;
        var client = (LocalAdvertClient)GameAdverts.Of(game.Stage)!;

        TestChest live = TestChest.Create(game.Stage);
        reward.ChestAd(live);
        Assert.True(game.RunUntil(() => !client.IsShowing, Card));
        // A reward type of Null after the payout shows that no reward is left pending for the next
        // advert to pay.
        Assert.Equal((1, RewardAd.RewardType.Null), (live.Opened, reward.rewardType));

        // Gives the client a frame to load again before the second chest asks for an advert.
        game.Stage.RunFrame();
        TestChest gone = TestChest.Create(game.Stage);
        reward.ChestAd(gone);
        // The chest goes while its card is still showing. The advert then ends with nobody to pay,
        // which must neither raise an error nor stop the next load.
        gone.Object.Destroy();
        Assert.True(game.RunUntil(() => !client.IsShowing, Card));
        game.Stage.RunFrame();
        Assert.Equal(0, gone.Opened);
        Assert.True(client.IsLoaded(RewardAd.RewardedPlacement));
        game.Log.AssertNoErrors();
    }

    [Fact]
    public void No_advert_to_be_had_shows_the_offline_notice_in_a_level_and_only_logs_where_there_is_no_death_menu()
    {
        using TestGame game = TestGame.In(SceneNames.Playground);
        game.RunFor(0.1);
        RewardAd reward = game.Stage.Find(GameAdverts.ObjectName)!.Get<RewardAd>()!;
        // Reporting a placement other than the rewarded one as loaded counts as having no advert,
        // so the notice appears.
        reward.OnAdvertLoaded("Banner_Android");
        Assert.NotNull(game.Stage.Find("OfflineNotice"));
        // The first notice has to be gone before the next step, or the second wait would find the
        // old one and prove nothing.
        Assert.True(game.RunUntil(() => game.Stage.Find("OfflineNotice") is null, 3));

        reward._adUnitId = "Unknown_Placement";
        reward.LoadAd();
        // The failure may arrive after LoadAd has returned, so the notice gets a short time to
        // appear.
        Assert.True(game.RunUntil(() => game.Stage.Find("OfflineNotice") is not null, 0.2));

        using TestGame title = TestGame.In(SceneNames.MainMenu);
        title.RunFor(0.1);
        RewardAd titleReward = title.Stage.Find(GameAdverts.ObjectName)!.Get<RewardAd>()!;
        titleReward._adUnitId = "Unknown_Placement";
        titleReward.LoadAd();
        title.RunFor(0.1);
        title.Log.AssertNoErrors();
        game.Log.AssertNoErrors();
    }

    [Fact]
    public void The_game_identifiers_and_test_flag_come_from_the_settings_and_a_broken_file_gives_one_error_and_the_defaults()
    {
        using TestGame set = TestGame.In(SceneNames.Playground, prepareDataFolder: folder =>
            File.WriteAllText(Path.Combine(folder, "Settings.json"), """{ "advertsAndroidGameId": { "string": "grove-7" }, "advertsTestMode": { "int": 0 } }"""));
        // The file was written before the game started, as the settings are read during the start.
        // Each value sits under the name of its type, and the int 0 becomes false for the test
        // mode.
        AdsInitializer ads = AdsInitializer.GetInstance(set.Stage)!;
        Assert.Equal(("grove-7", false), (ads._gameId, ads._testMode));
        set.RunFor(0.1);
        Assert.True(GameAdverts.Of(set.Stage)!.IsInitialized);

        using TestGame broken = TestGame.In(SceneNames.Playground, prepareDataFolder: folder =>
            File.WriteAllText(Path.Combine(folder, "Settings.json"), "{ not json"));
        ads = AdsInitializer.GetInstance(broken.Stage)!;
        // Without readable settings the test mode is on, the opposite of what the first file set.
        Assert.Equal((AdsInitializer.DefaultAndroidId, true), (ads._gameId, ads._testMode));
        broken.RunFor(0.1);
        Assert.True(GameAdverts.Of(broken.Stage)!.IsInitialized);
        // Two values fall back to their defaults, but the unreadable file may be reported only
        // once.
        Assert.Single(broken.Log.TakeErrors());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_advert_chest_opens_once_its_advert_is_watched_or_at_once_with_the_adverts_off(bool advertsOn)
    {
        using var gallery = GalleryGame.Start();
        AdsInitializer.GetInstance(gallery.Stage)!.AdsOn = advertsOn;
        Interactable chest = gallery.Placed<Interactable>("advert chest");
        var client = (LocalAdvertClient)GameAdverts.Of(gallery.Stage)!;
        // Standing 0.9 below the chest puts the hero within reach, so Interact acts on it.
        gallery.MoveHeroTo(chest.Object.Position + new Vector2(0f, -0.9f));
        gallery.Interact();

        Assert.Equal(advertsOn, client.IsShowing);
        Assert.Equal(!advertsOn, chest.interacted);
        // With the adverts off no card is showing, so this passes at once and both cases share the
        // checks that follow.
        Assert.True(gallery.RunUntil(() => !client.IsShowing, Card));
        Assert.True(chest.interacted);
        Assert.True(chest.InteractedObject!.ActiveSelf);
        gallery.Game.Log.AssertNoErrors();
    }

    /// <summary>
    /// Used only to show that no card is there. It has to match the name of the card's object, or
    /// that check would pass whatever happened.
    /// </summary>
    private const string AdvertsTemplateCard = "AdvertCard";

    /// <summary>
    /// Gets to the menu through a real death. With no defence points, the hit of 500 kills the
    /// hero, and the menu follows after DeathMenuDelay, with 0.3 s to spare. Returns with the menu
    /// on the stage and the hero dead.
    /// </summary>
    private static void OpenDeathMenu(FightGame fight)
    {
        fight.Combat.defPoints = 0;
        fight.Combat.GotHit(500, AttackType.Heavy, fight.Hero.Position + Vector2.UnitX);
        Assert.True(fight.RunUntil(() => fight.Stage.Find("DeathMenu") is not null, PlayerCombat.DeathMenuDelay + 0.3));
    }

    /// <summary>
    /// Counts its openings where a real chest would change its look, so a second payout would show
    /// as 2. The count can still be read after the object is destroyed.
    /// </summary>
    private sealed class TestChest : Component, IAdvertChest
    {
        public int Opened { get; private set; }

        public static TestChest Create(Stage stage) => stage.Create("AdvertChest").Add(new TestChest());

        public void ChestReaction() => Opened++;
    }
}
