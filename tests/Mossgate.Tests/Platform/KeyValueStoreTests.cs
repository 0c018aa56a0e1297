/*
 * Checks that KeyValueStore keeps typed values across a save and reload, and what it does when its
 * file cannot be written or read. A second store opened on the same path shows what really reached
 * the disk, as the first one answers from memory. TestLog is attached before the store is made, so
 * errors from loading are caught as well.
 */
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Platform;

public sealed class KeyValueStoreTests
{
    [Fact]
    public void ValuesSurviveASaveAndAbsentOrMismatchedKeysReadAsDefaults()
    {
        using var dir = new TempFolder();
        var log = new Log();
        var errors = new TestLog(log);
        var store = new KeyValueStore(dir.File("Settings.json"), log);
        store.SetFloat("VolumeValue", 0.5f);
        store.SetInt("ScoreSaved", 42);
        // Quotes and non-ASCII letters must survive being escaped and read back.
        store.SetString("LevelSaved", "Nível 2 \"ç\"");
        Assert.True(store.Save());

        var again = new KeyValueStore(dir.File("Settings.json"), log);
        Assert.Equal(0.5f, again.GetFloat("VolumeValue"));
        Assert.Equal(42, again.GetInt("ScoreSaved"));
        Assert.Equal("Nível 2 \"ç\"", again.GetString("LevelSaved"));
        Assert.False(again.HasKey("HealthSaved"));
        Assert.Equal(0, again.GetInt("HealthSaved"));
        Assert.Equal(string.Empty, again.GetString("HealthSaved"));
        // The key holds a float, so reading it as an int yields the default.
        Assert.Equal(0, again.GetInt("VolumeValue"));
        Assert.Equal(7, again.GetInt("Missing", 7));
        // Loading and reading, even of absent keys, do not count as changes; the deletion below
        // does.
        Assert.False(again.HasUnsavedChanges);

        again.DeleteKey("ScoreSaved");
        Assert.True(again.HasUnsavedChanges);
        Assert.True(again.Save());
        Assert.False(new KeyValueStore(dir.File("Settings.json"), log).HasKey("ScoreSaved"));
        // NaN has no JSON number form, so it is refused when set rather than when saved.
        Assert.Throws<ArgumentOutOfRangeException>(() => again.SetFloat("VolumeValue", float.NaN));
        errors.AssertNoErrors();
    }

    [Fact]
    public void AFailedSaveLeavesTheOldFileWholeAndIsReportedOnce()
    {
        using var dir = new TempFolder();
        string path = dir.File("Settings.json");
        var log = new Log();
        var errors = new TestLog(log);
        var store = new KeyValueStore(path, log);
        store.SetInt("ScoreSaved", 1);
        Assert.True(store.Save());
        string before = File.ReadAllText(path);

        // A folder where the temporary file must go makes every write fail before the rename.
        Directory.CreateDirectory(path + ".tmp");
        store.SetInt("ScoreSaved", 2);
        Assert.False(store.Save());
        store.SetInt("ScoreSaved", 3);
        // A repeated failure still returns false but logs nothing new, which is why a single error
        // is expected below.
        Assert.False(store.Save());

        Assert.Equal(before, File.ReadAllText(path));
        Assert.Equal(1, new KeyValueStore(path, log).GetInt("ScoreSaved"));
        Assert.Single(errors.TakeErrors());
        // The failed saves keep the value 3 pending in memory, so the later save writes it without
        // another Set call.
        Assert.True(store.HasUnsavedChanges);

        Directory.Delete(path + ".tmp");
        Assert.True(store.Save());
        Assert.Equal(3, new KeyValueStore(path, log).GetInt("ScoreSaved"));
        Assert.False(File.Exists(path + ".tmp"));
        errors.AssertNoErrors();
    }

    /// <summary>
    /// The cases are cut-off JSON, a root that is no object, an entry without its type, a value
    /// that does not match its type, an unknown type name, and bytes that are no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{\"ScoreSaved\": {\"int\": 3")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ScoreSaved\": 3}")]
    [InlineData("{\"ScoreSaved\": {\"int\": \"three\"}}")]
    [InlineData("{\"VolumeValue\": {\"colour\": 1}}")]
    [InlineData("\u0000\u0001garbage")]
    public void AnUnreadableFileIsReportedReadAsEmptyAndReplacedByTheNextSave(string content)
    {
        using var dir = new TempFolder();
        string path = dir.File("Settings.json");
        File.WriteAllText(path, content);
        var log = new Log();
        var errors = new TestLog(log);

        var store = new KeyValueStore(path, log);

        string error = Assert.Single(errors.TakeErrors());
        Assert.Contains(path, error);
        Assert.Equal(0, store.Count);
        store.SetInt("ScoreSaved", 5);
        Assert.True(store.Save());
        Assert.Equal(5, new KeyValueStore(path, log).GetInt("ScoreSaved"));
        // Taking the errors above emptied the log, so this covers only the save and the reload.
        errors.AssertNoErrors();
    }
}
