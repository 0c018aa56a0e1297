using Mossgate.Desktop.Demo;
using Mossgate.Desktop.Launch;
using Mossgate.Engine.Platform;

namespace Mossgate.Desktop;

internal static class Program
{
    /// <summary>The game this program runs: swap the demo for the campaign's setup here.</summary>
    private static IGameSetup CreateGame() => new DemoSetup();

    private static int Main(string[] args) => new GameLauncher(CreateGame).Run(args, Console.Out, Console.Error);
}
