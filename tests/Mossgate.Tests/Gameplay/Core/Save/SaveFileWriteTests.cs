/*
 * Checks that writing a save either replaces the old one completely or leaves it readable. New
 * content goes to Save.save.tmp first and then replaces Save.save, and FaultyStorage breaks one
 * step of that path at a time. The tests then read the folder back through a plain SaveFile. They
 * also cover error reports, folder creation and records that are refused before writing.
 */
using Mossgate.Gameplay.Core.Save;
using Step = Mossgate.Tests.Gameplay.Core.Save.FaultyStorage.Step;

namespace Mossgate.Tests.Gameplay.Core.Save;

public class SaveFileWriteTests
{
    /// <summary>
    /// Asked for anew at each use, since the last test changes a record it gets. Comparing it with
    /// a loaded save relies on GameData being equal by value.
    /// </summary>
    private static GameData Old => SaveFixtures.Expected(SaveFixtures.NewGame);

    private static GameData New => SaveFixtures.Expected(SaveFixtures.MidGame);

    /// <summary>
    /// Eight faults, each with and without a killed process, make 16 rows. Copy is left out because
    /// the old save is readable here and so isn't copied aside.
    /// </summary>
    public static TheoryData<Step, int, bool> Faults()
    {
        var faults = new TheoryData<Step, int, bool>();
        foreach (var killed in new[] { false, true })
        {
            faults.Add(Step.Create, 0, killed);
            // Each budget must be smaller than the new save, or the write would succeed and the
            // row would fail.
            foreach (var bytes in new[] { 0, 1, 100, 1000, 1900 })
                faults.Add(Step.Write, bytes, killed);
            faults.Add(Step.Flush, 0, killed);
            faults.Add(Step.Replace, 0, killed);
        }
        return faults;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failing_step_keeps_the_old_save_and_reports_once(Step step, int bytes, bool killed)
    {
        using var folder = new SaveFixtures.TempFolder();
        Assert.True(new SaveFile(folder.Path).Write(Old).Succeeded);
        var errors = new List<string>();

        var result = new SaveFile(folder.Path, errors.Add, new FaultyStorage(step, bytes) { Killed = killed }).Write(New);

        Assert.False(result.Succeeded);
        Assert.Contains("No space left on device", result.Message);
        Assert.Equal([result.Message], errors);
        // A temporary file stays only if it was created and couldn't be deleted. Write with killed
        // leaves one, Write without it is tidied up, and Create never made one.
        Assert.Equal(killed && step != Step.Create, File.Exists(folder.File("Save.save.tmp")));
        var save = new SaveFile(folder.Path);
        Assert.Equal(Old, save.Read().Data);
        // Whatever a crash left behind, the next save goes through and nothing but the save is read.
        Assert.True(save.Write(New).Succeeded);
        Assert.Equal(New, save.Read().Data);
        // A leftover temporary file must not block the next save or outlive it.
        Assert.Equal(["Save.save"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Failures_in_a_row_are_reported_once_and_again_after_a_write_that_worked()
    {
        using var folder = new SaveFixtures.TempFolder();
        var errors = new List<string>();
        var save = new SaveFile(folder.Path, errors.Add);
        string blocker = folder.File("Save.save.tmp");

        // A folder where the temporary file must go fails every write, as a read-only disk does.
        Directory.CreateDirectory(blocker);
        Assert.All(Enumerable.Range(0, 3), _ => Assert.False(save.Write(Old).Succeeded));
        // Three failures in a row give one report. The success below resets this, so the next
        // failure makes it two.
        Assert.Single(errors);
        Directory.Delete(blocker);
        Assert.True(save.Write(Old).Succeeded);
        Directory.CreateDirectory(blocker);
        Assert.False(save.Write(New).Succeeded);

        Assert.Equal(2, errors.Count);
        Assert.Equal(Old, save.Read().Data);
    }

    [Fact]
    public void First_write_creates_the_folder_and_the_file()
    {
        using var folder = new SaveFixtures.TempFolder();
        // Neither folder level exists yet, and the closing slash must not be doubled in the path.
        var save = new SaveFile(Path.Combine(folder.Path, "data", "deeper") + "/");

        Assert.Equal(Path.Combine(folder.Path, "data", "deeper") + "/Save.save", save.Path);
        Assert.True(save.Write(New).Succeeded);
        Assert.Equal(New, save.Read().Data);
    }

    [Fact]
    public void A_record_that_could_not_be_read_back_is_not_written()
    {
        using var folder = new SaveFixtures.TempFolder();
        var save = new SaveFile(folder.Path);
        // A good save is stored first, so each refusal can be shown to leave it untouched.
        save.Write(Old);
        var cases = new Action<GameData>[]
        {
            d => d.musicVolumeData = float.NaN,
            d => d.hoursData = float.PositiveInfinity,
            d => d.currentLevelData = null!,
            d => d.arenasData = null!,
            d => d.arenasData.Add(null!),
        };

        foreach (var spoil in cases)
        {
            // Each case spoils its own record, so one refusal can't be caused by an earlier case.
            var data = New;
            spoil(data);
            var result = save.Write(data);
            Assert.False(result.Succeeded);
            Assert.StartsWith("The game was not saved: ", result.Message);
            Assert.Equal(Old, save.Read().Data);
        }
    }
}
