using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core;

/// <summary>
/// The host's services as the game rules see them: quitting, web links, the settings file and the safe area.
/// The composition root hands them over once; headless stages without a host simply have none.
/// </summary>
public static class GamePlatform
{
    /// <summary>Gives this stage its host services.</summary>
    public static void Use(Stage stage, IPlatformServices services) => stage.Shared<Holder>().Services = services;

    /// <summary>The host services of this stage, or null when no host gave any.</summary>
    public static IPlatformServices? Of(Stage stage) => stage.Shared<Holder>().Services;

    private sealed class Holder
    {
        public IPlatformServices? Services;
    }
}
