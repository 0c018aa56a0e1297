using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.World.Reactions;

/// <summary>A reaction that only says it ran; a designer's stand-in while wiring an area.</summary>
public sealed class TextReaction : Component
{
    public void React() => Log.Info("TEXT REACTION!!!");
}
