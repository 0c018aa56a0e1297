using System.Diagnostics;
using System.Globalization;
using Mossgate.Gameplay.Core.Save;
using Mossgate.SaveLoop;

namespace Mossgate.Tests.Gameplay.Core.Save;

/// <summary>
/// A separate process rewrites the save with the game's own writer, over and over, and is killed at a random
/// moment; after every kill the save must load whole, as the last generation written or the one before it was
/// done, never a mix and never an older one. CI kills it a few dozen times; MOSSGATE_SAVE_KILLS asks for more.
/// </summary>
public sealed class SaveKillTests
{
    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("MOSSGATE_SAVE_KILLS"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 30;

    [Fact]
    public void A_process_killed_while_it_saves_always_leaves_a_save_that_loads()
    {
        using var folder = new SaveFixtures.TempFolder();
        var file = new SaveFile(folder.Path);
        Assert.True(file.Write(SaveGeneration.Make(0)).Succeeded);
        var random = new Random(20270104);
        int generation = 0;
        int unchanged = 0;

        for (int kill = 0; kill < Kills; kill++)
        {
            using (Process loop = StartLoop(folder.Path))
            {
                // Killed at any point from its first write to a few dozen writes in.
                Thread.Sleep(random.Next(0, 25));
                loop.Kill();
                loop.WaitForExit();
                Assert.True(loop.ExitCode != 3 && loop.ExitCode != 4, $"kill {kill}: the loop stopped by itself ({loop.ExitCode}): {loop.StandardError.ReadToEnd()}");
            }

            SaveReadResult read = file.Read();
            Assert.True(read.IsLoaded, $"kill {kill}: {read}");
            Assert.True(read.Data.coinsData >= generation, $"kill {kill}: generation {read.Data.coinsData} after {generation}");
            Assert.Equal(SaveGeneration.Make(read.Data.coinsData), read.Data);
            unchanged += read.Data.coinsData == generation ? 1 : 0;
            generation = read.Data.coinsData;
        }

        // The loop really wrote between kills, and the reads above never refused a file.
        Assert.True(unchanged < Kills / 2, $"{unchanged} of {Kills} kills found the save as it was before");
        Assert.Empty(Directory.GetFiles(folder.Path, "*.bad*"));
    }

    private static Process StartLoop(string folder)
    {
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Mossgate.SaveLoop.dll"));
        start.ArgumentList.Add(folder);
        Process loop = Process.Start(start)!;
        if (loop.StandardOutput.ReadLine() != "ready")
        {
            loop.WaitForExit();
            Assert.Fail($"the loop did not start ({loop.ExitCode}): {loop.StandardError.ReadToEnd()}");
        }

        return loop;
    }
}
