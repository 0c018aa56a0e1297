using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Playthrough;

/// <summary>
/// The game as a player meets it: the stage to look at, the input the window would feed, and the next frame. The
/// tests' headless game plays through it, and so does the bench, which times each frame the bot asks for.
/// </summary>
public interface IPlayedGame
{
    Stage Stage { get; }

    IInputFeed Input { get; }

    /// <summary>Runs one 1/60 s frame.</summary>
    void RunFrame();
}
