using Mossgate.Engine.Platform.Adverts;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Ui.Adverts;

/// <summary>The stage's advertising client, handed over once by the composition root; stages without one show none.</summary>
public static class GameAdverts
{
    /// <summary>The scene object whose components show adverts, found by that name.</summary>
    public const string ObjectName = "AdsManager";

    public static void Use(Stage stage, IAdvertClient client) => stage.Shared<Holder>().Client = client;

    public static IAdvertClient? Of(Stage stage) => stage.Shared<Holder>().Client;

    private sealed class Holder
    {
        public IAdvertClient? Client;
    }
}
