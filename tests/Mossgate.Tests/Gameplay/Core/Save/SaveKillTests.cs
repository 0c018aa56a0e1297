using System.Diagnostics;
using System.Globalization;
using Mossgate.Gameplay.Core.Save;
using Mossgate.SaveLoop;

namespace Mossgate.Tests.Gameplay.Core.Save;

/// <summary>
/// A separate process rewrites the save with the game's own writer, over and over, and is killed at a random
/// moment after its first write; after every kill the save must load whole, as the generation being written or the
/// one before it, never a mix and never an older one. CI kills it a few dozen times; MOSSGATE_SAVE_KILLS asks for more.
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

        for (int kill = 0; kill < Kills; kill++)
        {
            using (Process loop = StartLoop(folder.Path))
            {
                // Killed at any point from just after its first write to a few dozen writes in.
                Thread.Sleep(random.Next(0, 25));
                loop.Kill();
                loop.WaitForExit();
                Assert.True(loop.ExitCode != 3 && loop.ExitCode != 4, $"kill {kill}: the loop stopped by itself ({loop.ExitCode}): {loop.StandardError.ReadToEnd()}");
            }

            SaveReadResult read = file.Read();
            Assert.True(read.IsLoaded, $"kill {kill}: {read}");
            Assert.True(read.Data.coinsData > generation, $"kill {kill}: generation {read.Data.coinsData} after {generation}");
            Assert.Equal(SaveGeneration.Make(read.Data.coinsData), read.Data);
            generation = read.Data.coinsData;
        }

        // No read above found a file it had to refuse.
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
