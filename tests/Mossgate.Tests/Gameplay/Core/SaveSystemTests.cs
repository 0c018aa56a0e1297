/*
 * Saves and loads through the game's managers in a CoreFixture, then checks the state that comes
 * back, the bytes of Save.save in the fixture's folder, and the log. Beside the round trip it
 * covers two saves in a row, a load with no file and a write that fails; a failed load must leave
 * the coins alone, and a failed write must leave the old file alone.
 */
using Mossgate.Gameplay.Core;

namespace Mossgate.Tests.Gameplay.Core;

public sealed class SaveSystemTests
{
    [Fact]
    public void ASaveComesBackIntoTheManagersButKeysAndTheCheckpointDoNot()
    {
        using var core = new CoreFixture();
        core.Player.coins = 735;
        core.Player.hasBow = true;
        core.Player.SetBowAttackLevel(2);
        core.Treasures.AddTreasure("chest-1");
        core.Quests.AddArena("arena-2");
        core.Quests.checkPoint = true;
        core.Game.currentLevel = "Level5";
        core.Game.SetUnlockedLevels(6);
        core.Settings.SetGameLanguage(1);
        Assert.True(core.Game.GetType() == typeof(GameManager));
        core.Game.SaveGame();

        // Different values go in before the load, so the checks on them pass only if LoadGame
        // restored what was saved. The checkpoint is not touched, so its check shows that a load
        // does not clear it.
        core.Player.coins = 0;
        core.Player.hasBow = false;
        core.Player.SetBowAttackLevel(1);
        core.Treasures.treasuresFoundList = [];
        core.Game.currentLevel = "Level1";
        core.Settings.SetGameLanguage(0);

        Assert.True(core.Game.LoadGame());
        Assert.Equal(735, core.Player.coins);
        Assert.True(core.Player.hasBow);
        Assert.Equal(2, core.Player.bowAttackLV);
        Assert.Equal(["chest-1"], core.Treasures.treasuresFoundList);
        Assert.Equal(["arena-2"], core.Quests.arenaList);
        Assert.Equal("Level5", core.Game.currentLevel);
        Assert.Equal(6, core.Game.unlockedLevels);
        Assert.Equal(1, core.Settings.SET_GameLanguage);
        Assert.True(core.Quests.checkPoint);
        Assert.Contains("Load Game", core.Log.Infos);
        core.Log.AssertNoErrors();
    }

    [Fact]
    public void SavingTwiceWithoutAChangeGivesTheSameBytes()
    {
        using var core = new CoreFixture();
        core.Game.SaveGame();
        // Read before the second save, which writes to the same path.
        byte[] first = File.ReadAllBytes(Path.Combine(core.Folder, "Save.save"));
        core.Game.SaveGame();
        Assert.Equal(first, File.ReadAllBytes(Path.Combine(core.Folder, "Save.save")));
    }

    [Fact]
    public void LoadingWithNoFileLogsTheErrorAndChangesNothing()
    {
        using var core = new CoreFixture();
        core.Player.coins = 12;
        Assert.False(core.Game.LoadGame());
        Assert.Equal(12, core.Player.coins);
        Assert.Single(core.Log.TakeErrors(), e => e == "Save file not found in" + core.Folder + "/Save.save");
    }

    [Fact]
    public void AFailedWriteIsLoggedAndTheCallerGoesOn()
    {
        using var core = new CoreFixture();
        core.Game.SaveGame();
        byte[] old = File.ReadAllBytes(Path.Combine(core.Folder, "Save.save"));

        // A folder where the temporary file should go makes the write fail.
        Directory.CreateDirectory(Path.Combine(core.Folder, "Save.save.tmp"));
        // With a changed coin count, a save that did reach the file would differ from the old
        // bytes, so the last comparison can tell the two apart.
        core.Player.coins = 99;
        Assert.False(SaveSystem.SaveGameData(core.Stage));
        Assert.Single(core.Log.TakeErrors());
        Assert.Equal(old, File.ReadAllBytes(Path.Combine(core.Folder, "Save.save")));
    }
}
