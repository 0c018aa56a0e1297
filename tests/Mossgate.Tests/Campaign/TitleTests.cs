/*
 * Drives the title through its buttons and keys and reads the result from labels, managers,
 * settings and the current scene. Most tests enter through one helper, which boots the game, lets
 * the test change the game manager, loads the main menu and empties the error log, so later log
 * checks cover only the test's own actions. The two tests about the language menu start at the
 * boot scene instead and wait for that menu to appear. One of them carries a save file from a
 * first game into a second to stand for a later start.
 */
using Mossgate.Campaign;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Loading;
using Mossgate.Gameplay.Ui.Translations;

namespace Mossgate.Tests.Campaign;

/// <summary>The title as a player meets it: start or continue, the chooser, the options, the language, and the first start.</summary>
public sealed class TitleTests
{
    /// <summary>
    /// The button must be on the stage and have a child named "Label" with a text; if one is
    /// missing, the null dereference fails the test.
    /// </summary>
    private static string LabelOf(Stage stage, string button) =>
        stage.Find(button)!.FindChild("Label")!.Get<UiText>()!.Text;

    /// <summary>
    /// The order matters: one boot frame runs before the game manager is fetched, and the callback
    /// changes it before the main menu loads, so the title is built from the changed values.
    /// Loading the menu directly also passes over the language question.
    /// </summary>
    private static TestGame Title(Action<GameManager>? before = null)
    {
        TestGame game = TestGame.In(SceneNames.Boot);
        game.Stage.RunFrame();
        before?.Invoke(GameManager.GetInstance(game.Stage)!);
        Loader.Load(game.Stage, SceneNames.MainMenu);
        // The canvas is awaited as well as the scene name, because the tests look up its buttons
        // right away.
        Assert.True(game.RunUntil(() => game.Stage.CurrentScene == SceneNames.MainMenu && game.Stage.Find("TitleCanvas") is not null, within: 1));
        game.RunFor(0.1);
        game.Log.TakeErrors(); // a first start has no save, by design
        return game;
    }

    [Fact]
    public void A_new_player_is_offered_start_and_a_returning_one_continue_and_each_leads_into_play()
    {
        using (TestGame fresh = Title())
        {
            Assert.NotNull(fresh.Stage.Find("StartGameButton"));
            Assert.Null(fresh.Stage.Find("ContinueGameButton"));
            fresh.Click("StartGameButton");
            Assert.True(fresh.RunUntil(() => fresh.Stage.CurrentScene == GameManager.FirstLevel, within: 2), "the first level opens");
            GameManager game = GameManager.GetInstance(fresh.Stage)!;
            Assert.True(game.GAMESTARTED);
            Assert.True(game.StartPlayedTimer);
        }

        using TestGame returning = Title(g => g.GAMESTARTED = true);
        // Only the started flag was set here, and it alone swaps the start button for the continue
        // button; the level still opened is the first.
        Assert.Null(returning.Stage.Find("StartGameButton"));
        returning.Click("ContinueGameButton");
        Assert.True(returning.RunUntil(() => returning.Stage.CurrentScene == GameManager.FirstLevel, within: 2));
    }

    /// <summary>
    /// With 1 level unlocked the stored "Level4" is ignored and Level1 opens. With 5 unlocked the
    /// stored level is used as it stands, even "Level9", which lies above the unlocked count.
    /// </summary>
    [Theory]
    [InlineData(1, "Level4", "Level1")]
    [InlineData(5, "Level4", "Level4")]
    [InlineData(5, "Level9", "Level9")]
    public void Continue_goes_to_the_first_level_until_a_second_is_open(int unlocked, string current, string expected)
    {
        using TestGame title = Title(g =>
        {
            g.GAMESTARTED = true;
            g.unlockedLevels = unlocked;
            g.currentLevel = current;
        });
        title.Click("ContinueGameButton");
        Assert.True(title.RunUntil(() => title.Stage.CurrentScene == expected, within: 2), $"ended in {title.Stage.CurrentScene}");
        title.Log.AssertNoErrors();
    }

    /// <summary>
    /// Counts from 1 to 10 are shown as they are, while 0 and 11, outside that range, both show all
    /// ten levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(10, 10)]
    [InlineData(0, 10)]
    [InlineData(11, 10)]
    public void The_level_chooser_offers_the_unlocked_levels_only(int unlocked, int shown)
    {
        using TestGame title = Title(g => g.unlockedLevels = unlocked);
        title.Click("ChooseLevelButton");
        Assert.Null(title.Stage.Find("MainPanel"));
        for (int n = 1; n <= 10; n++)
        {
            // Checks presence and absence alike: with 4 unlocked, Level4Button must exist and
            // Level5Button must not.
            Assert.Equal(n <= shown, title.Stage.Find($"Level{n}Button") is not null);
        }

        title.Tap(Engine.Input.Key.Escape);
        Assert.NotNull(title.Stage.Find("MainPanel"));
        Assert.Null(title.Stage.Find("ChooseLevelPanel"));
    }

    [Fact]
    public void A_language_change_re_texts_the_open_labels_at_once_and_the_closed_ones_when_they_open()
    {
        using TestGame title = Title();
        Stage stage = title.Stage;
        Assert.Equal("Começar", LabelOf(stage, "StartGameButton"));
        Assert.Equal("title/logo_pt", stage.Find("Logo")!.Get<UiImage>()!.Sprite!.Name);

        title.Click("OptionsButton");
        title.Click("EnglishButton");
        // The options panel was open during the change, so its labels must already be English
        // without being reopened.
        Assert.Equal("Back", LabelOf(stage, "BackButton"));
        Assert.Equal("Music volume", stage.Find("MusicVolumeSliderLabel")!.Get<UiText>()!.Text);
        title.Click("BackButton");

        // These title texts were Portuguese before the options opened, and the chooser below is
        // opened for the first time after the change; both must come up in English.
        Assert.Equal("Start Game", LabelOf(stage, "StartGameButton"));
        Assert.Equal("title/logo_en", stage.Find("Logo")!.Get<UiImage>()!.Sprite!.Name);
        title.Click("ChooseLevelButton");
        Assert.Equal("Choose Level", stage.Find("ChooseLevelPanel")!.FindChild("Panel")!.FindChild("Heading")!.Get<UiText>()!.Text);
        Assert.Equal("Level 1", LabelOf(stage, "Level1Button"));
        title.Log.AssertNoErrors();
    }

    [Fact]
    public void The_volume_sliders_reach_the_settings_and_the_sound_sources()
    {
        using TestGame title = Title();
        title.RunFor(5); // the title music has faded in
        AudioManager audio = AudioManager.GetInstance(title.Stage)!;
        Assert.Equal(TitleMusicName, audio.gameMusic!.Clip!.Name);
        Assert.True(audio.gameMusic.IsPlaying);

        title.Click("OptionsButton");
        title.Stage.Find(GameSettings.GameVolumeSliderName)!.Get<UiSlider>()!.Value = 0.3f;
        title.Stage.Find(GameSettings.MusicVolumeSliderName)!.Get<UiSlider>()!.Value = 0.4f;

        GameSettings settings = GameSettings.GetInstance(title.Stage)!;
        Assert.Equal((0.3f, 0.4f), (settings.SET_GameVolume, settings.SET_MusicVolume));
        // The game volume drives two sources, effects and ambience, while the music source follows
        // its own slider, hence 0.3 twice and 0.4 once.
        Assert.Equal((0.3f, 0.3f), (audio.audioSource!.Volume, audio.gameAmbience!.Volume));
        Assert.Equal(0.4f, audio.gameMusic.Volume);

        // Leaving the options keeps them, and opening them again shows the stored values.
        title.Click("BackButton");
        Assert.True(File.Exists(Path.Combine(title.DataFolder, "Save.save")));
        title.Click("OptionsButton");
        Assert.Equal(0.3f, title.Stage.Find(GameSettings.GameVolumeSliderName)!.Get<UiSlider>()!.Value);
        title.Log.AssertNoErrors();
    }

    private const string TitleMusicName = "music/title";

    [Fact]
    public void The_first_start_asks_the_language_and_a_later_start_opens_the_title_in_it()
    {
        // The copy lies outside the first game's data folder because it is needed after that game
        // is disposed, and the fresh Guid keeps runs from sharing a name.
        string saved = Path.Combine(Path.GetTempPath(), "mossgate-title-" + Guid.NewGuid().ToString("N") + ".save");
        using (TestGame first = TestGame.In(SceneNames.Boot))
        {
            Assert.True(first.RunUntil(() => first.Stage.Find("LanguageMenu") is not null, within: 2.5));
            // Exactly one error must mention the missing save; taking the errors also clears them
            // from the log.
            Assert.Single(first.Log.TakeErrors(), e => e.Contains("Save file not found"));
            first.Click("EnglishButton");
            Assert.True(first.RunUntil(() => first.Stage.CurrentScene == SceneNames.MainMenu, within: 1));
            File.Copy(Path.Combine(first.DataFolder, "Save.save"), saved);
        }

        try
        {
            using TestGame later = TestGame.In(SceneNames.Boot, prepareDataFolder: f => File.Copy(saved, Path.Combine(f, "Save.save")));
            bool askedAgain = false;
            Assert.True(later.RunUntil(() =>
            {
                // The condition is evaluated again and again while waiting, and the or-assignment
                // remembers a menu that was seen once even if it is gone when the title opens.
                askedAgain |= later.Stage.Find("LanguageMenu") is not null;
                return later.Stage.CurrentScene == SceneNames.MainMenu && later.Stage.Find("StartGameButton") is not null;
            }, within: 3));
            later.Stage.RunFrame();
            Assert.False(askedAgain, "the language menu showed on a later start");
            Assert.Equal(TranslationTable.English, GameSettings.GetInstance(later.Stage)!.SET_GameLanguage);
            Assert.Equal("Start Game", LabelOf(later.Stage, "StartGameButton"));
            later.Log.AssertNoErrors();
        }
        finally
        {
            // Runs even when an assertion above throws, so the copy does not stay in the temp
            // folder.
            File.Delete(saved);
        }
    }

    [Fact]
    public void A_key_pressed_and_let_go_inside_one_frame_still_moves_the_focus_and_enter_chooses()
    {
        using TestGame game = TestGame.In(SceneNames.Boot);
        Assert.True(game.RunUntil(() => game.Stage.Find("LanguageMenu") is not null, within: 2.5));
        game.Log.TakeErrors();
        game.Tap(Mossgate.Engine.Input.Key.DownArrow);
        // Press and release both happen before the next RunFrame, so the key is already up when
        // the frame runs; input that looked only at held keys would miss it.
        game.Press(Mossgate.Engine.Input.Key.DownArrow);
        game.Release(Mossgate.Engine.Input.Key.DownArrow);
        game.Stage.RunFrame();
        Assert.Equal("EnglishButton", Mossgate.Engine.Ui.UiSystem.For(game.Stage).Focused?.Object.Name);

        game.Tap(Mossgate.Engine.Input.Key.Enter);
        Assert.True(game.RunUntil(() => game.Stage.CurrentScene == SceneNames.MainMenu, within: 1));
        Assert.Equal(TranslationTable.English, GameSettings.GetInstance(game.Stage)!.SET_GameLanguage);
        game.Log.AssertNoErrors();
    }
}
