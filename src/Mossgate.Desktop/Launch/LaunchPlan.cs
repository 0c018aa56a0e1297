using Mossgate.Desktop.Audio;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;

namespace Mossgate.Desktop.Launch;

/// <summary>Everything the window needs to run a prepared game.</summary>
internal sealed record LaunchPlan(
    LaunchOptions Options,
    Stage Stage,
    PlatformServices Platform,
    ITexturePages Pages,
    DeferredAudioOutput Audio,
    IInputFeed Input,
    IGameSetup Game,
    string FirstScene);
