using Mossgate.Bench.Cases;

namespace Mossgate.Bench;

/// <summary>
/// Measures the figures in docs/performance.md: run in Release, without a window, and prints a markdown
/// table of what it measured. `dotnet run --project tools/Mossgate.Bench -c Release [case...]`.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        IBenchCase[] cases = [new IdleFrameCase(), new PathCase(), new PlaygroundDrawCase(), new TerrainStreamCase(), new AtlasReadCase(), new RaiderFightCase(), new LevelLoadCase(), new RandomPlayCase(), new PlayThroughCase(), new WindowCase()];
        Console.WriteLine("| figure | measured | bound |");
        Console.WriteLine("|---|---|---|");
        foreach (IBenchCase c in cases)
        {
            if (args.Length > 0 && !args.Contains(c.Name))
            {
                continue;
            }

            foreach (BenchRow row in c.Run())
            {
                Console.WriteLine($"| {row.Figure} | {row.Measured} | {row.Bound} |");
            }
        }

        return 0;
    }
}
