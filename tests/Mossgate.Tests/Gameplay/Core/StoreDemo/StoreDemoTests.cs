/*
 * Drives the store demo scene through TestGame by placing the player in named areas, clicking
 * buttons and running time, and reads the outcome from texts, the listener volume and the demo's
 * stored keys. Walk does the placing and lets time pass so that the area can react. The tests
 * cover values that last into a second game, the saved scene names the load button accepts, and a
 * text that cannot be saved as a number.
 */
using Mossgate.Campaign.Dev;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core.StoreDemo;

namespace Mossgate.Tests.Gameplay.Core.StoreDemo;

public sealed class StoreDemoTests
{
    [Fact]
    public void AreasCountScoreTakeHealthAndSaveValuesThatTheNextStartShows()
    {
        // Declared outside the block because the first game is disposed before the second starts;
        // this text is what the second one is given.
        string settings;
        using (var game = TestGame.In(StoreDemoScene.SceneName))
        {
            game.RunFor(0.1);
            Assert.Equal(0f, AudioSystem.For(game.Stage).ListenerVolume);
            Assert.Equal("0.0", Label(game, StoreDemoScene.VolumeLabelName));

            // Ten physics steps in the score area add ten.
            Walk(game, "score");
            long steps = game.Stage.Clock.StepCount;
            int before = int.Parse(WorldText(game, StoreDemoScene.ScoreTextName));
            game.RunFor(10 * Clock.StepSeconds);
            // The expected gain comes from the clock's own count and not from a fixed ten: if
            // RunFor happened to take 11 steps, the score would have to rise by 11.
            int counted = (int)(game.Stage.Clock.StepCount - steps);
            Assert.Equal(before + counted, int.Parse(WorldText(game, StoreDemoScene.ScoreTextName)));

            Walk(game, "damage");
            Assert.Equal("90", WorldText(game, StoreDemoScene.HealthTextName));
            // The area switches itself off once used, so a plain search for active objects may not
            // find it.
            Assert.False(game.Stage.FindIncludingInactive("damage")!.ActiveSelf);

            string score = WorldText(game, StoreDemoScene.ScoreTextName);
            Walk(game, "save score");
            Walk(game, "save health");
            Walk(game, "save room");
            Walk(game, "objective");
            Assert.Equal((score, "90", StoreDemoScene.SceneName, "True"), (Label(game, StoreDemoScene.ScoreLabelName), Label(game, StoreDemoScene.HealthLabelName), Label(game, StoreDemoScene.LevelLabelName), Label(game, StoreDemoScene.ObjectiveLabelName)));

            // Moving the slider is only half of it: the volume is checked after the save button
            // has been clicked.
            game.Stage.Find(StoreDemoScene.SliderName)!.Get<UiSlider>()!.Value = 0.5f;
            game.Click(StoreDemoScene.SaveVolumeButtonName);
            Assert.Equal(0.5f, AudioSystem.For(game.Stage).ListenerVolume);
            // The demo keeps its values in the key-value file and must not create a game save.
            Assert.False(File.Exists(Path.Combine(game.DataFolder, "Save.save")));
            settings = File.ReadAllText(Path.Combine(game.DataFolder, KeyValueStore.DefaultFileName));
            game.Log.AssertNoErrors();

            // Leaving the demo gives the game its own volume back.
            game.Click(StoreDemoScene.BackButtonName);
            Assert.True(game.RunUntil(() => AudioSystem.For(game.Stage).ListenerVolume == 1f, within: 5));
        }

        using var again = TestGame.In(StoreDemoScene.SceneName, prepareDataFolder: folder => File.WriteAllText(Path.Combine(folder, KeyValueStore.DefaultFileName), settings));
        again.RunFor(0.1);
        Assert.Equal(("0.5", "90", StoreDemoScene.SceneName, "True"), (Label(again, StoreDemoScene.VolumeLabelName), Label(again, StoreDemoScene.HealthLabelName), Label(again, StoreDemoScene.LevelLabelName), Label(again, StoreDemoScene.ObjectiveLabelName)));
        // The first game's score is out of scope here, so this asks only that the label shows
        // something other than a dash.
        Assert.NotEqual("-", Label(again, StoreDemoScene.ScoreLabelName));
        again.Log.AssertNoErrors();
    }

    /// <summary>
    /// With nothing saved, or with an unknown name, the demo stays in its own scene, but only the
    /// unknown name is reported. The second scene's name is the one case that moves.
    /// </summary>
    [Theory]
    [InlineData(null, StoreDemoScene.SceneName, false)]
    [InlineData(StoreDemoScene.SecondSceneName, StoreDemoScene.SecondSceneName, false)]
    [InlineData("NoSuchRoom", StoreDemoScene.SceneName, true)]
    public void TheLoadButtonGoesOnlyToASavedSceneThatExists(string? saved, string expected, bool reported)
    {
        using var game = TestGame.In(StoreDemoScene.SceneName);
        game.RunFor(0.1);
        if (saved is not null)
        {
            DemoStore.Write(game.Stage, store => store.SetString(DemoStore.LevelKey, saved));
        }

        game.Click(StoreDemoScene.LoadButtonName);
        game.RunFor(0.1);
        Assert.Equal(expected, game.Stage.CurrentScene);
        // In the NoSuchRoom case an error has been logged, so the AssertNoErrors that follows
        // relies on TakeErrors having removed it.
        Assert.Equal(reported, game.Log.TakeErrors().Any(e => e.Contains("NoSuchRoom")));
        game.Log.AssertNoErrors();
    }

    [Fact]
    public void AWorldTextThatIsNoWholeNumberIsReportedAndNotSaved()
    {
        using var game = TestGame.In(StoreDemoScene.SceneName);
        game.RunFor(0.1);
        game.Stage.Find(StoreDemoScene.ScoreTextName)!.GetInChildren<UiText>()!.Text = "lots";
        Walk(game, "save score");
        // The key must be missing altogether; a stored zero would fail too.
        Assert.False(DemoStore.Of(game.Stage).HasKey(DemoStore.ScoreKey));
        Assert.Single(game.Log.TakeErrors(), e => e.Contains("lots"));
    }

    /// <summary>Puts the demo's player in the middle of an area and lets the trigger pass see it.</summary>
    private static void Walk(TestGame game, string area)
    {
        SceneObject player = game.Stage.Find(StoreDemoScene.PlayerName)!;
        player.Position = game.Stage.FindIncludingInactive(area)!.Position;
        game.RunFor(0.1);
    }

    private static string Label(TestGame game, string name) => game.Stage.Find(name)!.Get<UiText>()!.Text;

    /// <summary>
    /// Searches below the named object, whereas Label looks for the text on the object itself.
    /// </summary>
    private static string WorldText(TestGame game, string name) => game.Stage.Find(name)!.GetInChildren<UiText>()!.Text;
}
