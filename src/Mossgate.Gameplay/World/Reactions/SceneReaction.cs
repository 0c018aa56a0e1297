using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Loading;

namespace Mossgate.Gameplay.World.Reactions;

/// <summary>The level exit: where it leads and how many levels leaving through it unlocks.</summary>
public sealed class SceneReaction : Component
{
    public string nextLevel = string.Empty;
    public int unlockLevel;

    /// <summary>Loads <see cref="nextLevel"/> at once, with no fade, unlocking or saving.</summary>
    public void LoadLevel() => Loader.Load(Stage, nextLevel);
}
