/*
 * Drives the pause menu through the Escape key and its buttons in the Playground scene. The tests
 * follow three things that must change together: the panel, the stage's time scale and the play
 * clock in GameManager. Opening the pause also writes the save, which the way back to the title
 * later reads in again. Menu fetches the MainMenu component whose GameIsPaused flag is compared
 * with what the stage shows.
 */
using Mossgate.Campaign;
using Mossgate.Campaign.Templates.Ui;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Ui.Menus;

namespace Mossgate.Tests.Gameplay.Ui.Menus;

public sealed class PauseMenuTests
{
    [Fact]
    public void EscapeOpensThePauseSavingAtOnceAndStoppingTimeAndThePlayClockUntilEscapeResumes()
    {
        using var game = TestGame.In(SceneNames.Playground);
        game.RunFor(0.2);
        GameManager clock = GameManager.GetInstance(game.Stage)!;
        clock.StartPlayedTimer = true;
        MainMenu menu = Menu(game.Stage);
        string save = Path.Combine(game.DataFolder, "Save.save");
        // Any earlier save is removed so that the file found after Escape must have been written
        // by the pause.
        File.Delete(save);

        game.Tap(Key.Escape);
        Assert.True(menu.GameIsPaused);
        Assert.True(game.Stage.Find("PauseMenu")!.ActiveInHierarchy);
        Assert.True(File.Exists(save));
        Assert.Equal((0f, false), (game.Stage.Clock.TimeScale, clock.StartPlayedTimer));

        // Time stands: the play clock does not move however long the panel stays up.
        float seconds = clock.seconds;
        // RunFor still steps the game while the time scale is 0, so an exact match afterwards
        // shows that no time leaked into the clock.
        game.RunFor(1.0);
        Assert.Equal(seconds, clock.seconds);
        Assert.True(game.Stage.Find("SkillsButton")!.Get<UiButton>()!.Interactable);

        game.Tap(Key.Escape);
        Assert.False(menu.GameIsPaused);
        Assert.Null(game.Stage.Find("PauseMenu"));
        Assert.Equal((1f, true), (game.Stage.Clock.TimeScale, clock.StartPlayedTimer));
        game.Log.AssertNoErrors();
    }

    [Fact]
    public void TheOptionsGoBackToThePauseWithTimeStillStopped()
    {
        using var game = TestGame.In(SceneNames.Playground);
        game.RunFor(0.2);
        game.Click("PauseButton");
        game.Click("OptionsButton");
        Assert.Null(game.Stage.Find("PauseMenu"));
        Assert.NotNull(game.Stage.Find(GameSettings.GameVolumeSliderName));

        // From the options Escape goes back one level to the pause and does not resume the game,
        // so time must still stand at 0.
        game.Tap(Key.Escape);
        Assert.True(game.Stage.Find("PauseMenu")!.ActiveInHierarchy);
        Assert.Null(game.Stage.Find(GameSettings.GameVolumeSliderName));
        Assert.Equal(0f, game.Stage.Clock.TimeScale);
        Assert.True(Menu(game.Stage).GameIsPaused);
    }

    [Fact]
    public void RestartReloadsTheLevelWithTheCheckpointClearedAndTimeRunning()
    {
        using var game = TestGame.In(SceneNames.Playground);
        game.RunFor(0.2);
        QuestManager.GetInstance(game.Stage)!.checkPoint = true;
        // The hero is kept from before the restart because the scene name stays the same; a
        // different Player2D is the sign of the reload.
        SceneObject hero = game.Stage.Find("Player2D")!;
        game.Tap(Key.Escape);

        game.Click("RestartButton");
        Assert.True(game.RunUntil(() => game.Stage.Find("Player2D") is { } fresh && fresh != hero && game.Stage.CurrentScene == SceneNames.Playground, within: 2));
        Assert.Equal(1f, game.Stage.Clock.TimeScale);
        // This restart drops the checkpoint, whereas the one in the death menu keeps it.
        Assert.False(QuestManager.GetInstance(game.Stage)!.checkPoint);
        Assert.False(Menu(game.Stage).GameIsPaused);
        game.Log.AssertNoErrors();
    }

    [Fact]
    public void BackToTheTitleReadsTheSaveBackIntoTheManagers()
    {
        using var game = TestGame.In(SceneNames.Playground);
        game.RunFor(0.2);
        GameManager manager = GameManager.GetInstance(game.Stage)!;
        game.Tap(Key.Escape);

        // A change made after the pause's save is undone by the load on the way out.
        manager.unlockedLevels = 7;
        game.Click("MainMenuButton");
        Assert.True(game.RunUntil(() => game.Stage.CurrentScene == SceneNames.MainMenu, within: 2));
        // The pause saved 1 and the 7 was set only afterwards, so reading 1 through the same
        // manager shows that the load overwrote it.
        Assert.Equal(1, manager.unlockedLevels);
        Assert.Equal(1f, game.Stage.Clock.TimeScale);
        game.Log.AssertNoErrors();
    }

    /// <summary>
    /// Minutes are padded to two digits and hours are not: 0 hours and 9 minutes give 0:09, and one
    /// minute more gives 0:10.
    /// </summary>
    [Theory]
    [InlineData(0f, 9f, "GameTime:0:09", "GameTime:0:10")]
    [InlineData(2f, 10f, "GameTime:2:10", "GameTime:2:11")]
    public void ThePausePanelShowsTheTimePlayed(float hours, float minutes, string shown, string aMinuteLater)
    {
        using var game = TestGame.In(SceneNames.Playground);
        game.RunFor(0.2);
        GameManager clock = GameManager.GetInstance(game.Stage)!;
        (clock.hours, clock.minutes) = (hours, minutes);

        game.Tap(Key.Escape);
        game.RunFor(0.1);
        Assert.Equal(shown, game.Stage.Find(MenusTemplate.PlayTimeName)!.Get<UiText>()!.Text);

        // The next minute shows while the panel stays up.
        clock.minutes = minutes + 1;
        game.RunFor(0.1);
        Assert.Equal(aMinuteLater, game.Stage.Find(MenusTemplate.PlayTimeName)!.Get<UiText>()!.Text);
    }

    /// <summary>
    /// Looks the menu up afresh on each call, so a test that has reloaded the scene gets the
    /// current one and not a stale reference.
    /// </summary>
    internal static MainMenu Menu(Stage stage) => stage.Find(PlayerMenu.ObjectName)!.Get<MainMenu>()!;
}
