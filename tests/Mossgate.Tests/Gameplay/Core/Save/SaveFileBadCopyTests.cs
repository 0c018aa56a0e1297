/*
 * Checks that a save file which can't be read is copied aside before a new save takes its place.
 * The tests plant damaged bytes or good saves in a temporary folder, write through SaveFile and
 * then look at the files left there.
 */
using Mossgate.Gameplay.Core.Save;

namespace Mossgate.Tests.Gameplay.Core.Save;

public class SaveFileBadCopyTests
{
    private static readonly GameData Progress = SaveFixtures.Expected(SaveFixtures.MidGame);

    [Fact]
    public void Each_refused_file_is_kept_aside_before_a_save_replaces_it()
    {
        using var folder = new SaveFixtures.TempFolder();
        var save = new SaveFile(folder.Path);
        // The two damaged contents differ, so each copy can be traced to its write.
        byte[] first = [0x00, 0x01, 0x02], second = SaveFixtures.Bytes(SaveFixtures.MidGame)[..700];

        File.WriteAllBytes(save.Path, first);
        Assert.Equal(SaveReadStatus.Refused, save.Read().Status);
        Assert.True(save.Write(Progress).Succeeded);
        // No Read comes before this second write, so Write itself must find that the existing file
        // is bad.
        File.WriteAllBytes(save.Path, second);
        Assert.True(save.Write(Progress).Succeeded);

        Assert.Equal(first, File.ReadAllBytes(folder.File("Save.save.bad")));
        Assert.Equal(second, File.ReadAllBytes(folder.File("Save.save.bad-2")));
        Assert.Equal(Progress, save.Read().Data);
    }

    [Fact]
    public void A_readable_or_missing_save_leaves_no_copy()
    {
        using var folder = new SaveFixtures.TempFolder();
        var save = new SaveFile(folder.Path);

        // The first write meets no file and the second a readable one.
        Assert.True(save.Write(new GameData()).Succeeded);
        Assert.True(save.Write(Progress).Succeeded);

        Assert.Equal(["Save.save"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void When_the_copy_cannot_be_made_the_refused_file_stays()
    {
        using var folder = new SaveFixtures.TempFolder();
        byte[] damaged = [0x00, 0x01, 0x02];
        File.WriteAllBytes(folder.File("Save.save"), damaged);

        // When the copy fails, the write must stop before replacing anything, or the only copy of
        // the refused bytes would be lost.
        var result = new SaveFile(folder.Path, storage: new FaultyStorage(FaultyStorage.Step.Copy)).Write(Progress);

        Assert.False(result.Succeeded);
        Assert.Equal(damaged, File.ReadAllBytes(folder.File("Save.save")));
    }
}
