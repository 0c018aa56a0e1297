/*
 * Starts the launcher with the campaign's game and the console streams, returning its exit code to
 * the system.
 */
using Mossgate.Campaign;
using Mossgate.Desktop.Launch;
using Mossgate.Engine.Platform;

namespace Mossgate.Desktop;

internal static class Program
{
    private static IGameSetup CreateGame() => new MossgateGame();

    private static int Main(string[] args) => new GameLauncher(CreateGame).Run(args, Console.Out, Console.Error);
}
