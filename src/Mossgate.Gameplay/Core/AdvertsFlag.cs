using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core;

/// <summary>
/// The adverts flag: on by default, saved with the game. While on, rewards wait for a completed
/// advert and the level chooser shows one first; while off, rewards come at once.
/// </summary>
public static class AdvertsFlag
{
    public static bool Get(Stage stage) => stage.Shared<State>().On;

    public static void Set(Stage stage, bool on) => stage.Shared<State>().On = on;

    private sealed class State
    {
        public bool On = true;
    }
}
