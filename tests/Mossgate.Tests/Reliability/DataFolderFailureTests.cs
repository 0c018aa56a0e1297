using Mossgate.Campaign;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Save;
using Mossgate.Gameplay.Ui.Menus;

namespace Mossgate.Tests.Reliability;

/// <summary>
/// A data folder that takes no writes, as a read-only or full disk: the start says so in one line, the first
/// failed save in one more, later saves and the settings add nothing per pause, nothing reports a save that did not
/// happen, and the hero plays on.
/// </summary>
public sealed class DataFolderFailureTests
{
    [Fact]
    public void A_folder_that_refuses_every_write_costs_one_line_each_and_play_goes_on()
    {
        // Folders stand where the files must be written, so every write fails for any user, superuser included.
        using TestGame game = TestGame.In(SceneNames.Playground, 7, folder =>
        {
            foreach (string blocked in new[] { ".write-probe", SaveFile.FileName + ".tmp", "Settings.json.tmp" })
            {
                Directory.CreateDirectory(Path.Combine(folder, blocked));
            }
        });
        Assert.False(game.Platform.DataFolderWritable);
        Assert.Contains(game.Log.TakeErrors(), e => e.Contains("cannot be written") && e.Contains("play goes on without saving"));

        // Each pause saves; only the first failure is told.
        game.RunFor(1);
        MainMenu menu = game.Stage.FindComponent<MainMenu>()!;
        for (int pause = 0; pause < 3; pause++)
        {
            game.Tap(Key.Escape);
            Assert.True(menu.GameIsPaused, $"pause {pause} did not open");
            game.Tap(Key.Escape);
            Assert.False(menu.GameIsPaused, $"pause {pause} did not close");
        }

        Assert.False(SaveSystem.SaveGameData(game.Stage));
        string saveLine = Assert.Single(game.Log.TakeErrors());
        Assert.StartsWith("The game could not be saved to ", saveLine);
        Assert.False(File.Exists(Path.Combine(game.DataFolder, SaveFile.FileName)));

        game.Platform.Settings.SetInt("ScoreSaved", 5);
        Assert.False(game.Platform.Settings.Save());
        game.Platform.Settings.SetInt("ScoreSaved", 6);
        Assert.False(game.Platform.Settings.Save());
        Assert.StartsWith("Settings could not be saved to ", Assert.Single(game.Log.TakeErrors()));

        SceneObject hero = game.Stage.Find(HeroTemplate.ObjectName)!;
        var from = hero.Position;
        game.Hold(Key.D, 0.6);
        Assert.True((hero.Position - from).Length() > 0.3f, $"the hero stayed at {from}");
        Assert.Equal(6, game.Platform.Settings.GetInt("ScoreSaved"));
        game.Log.AssertNoErrors();
    }
}
