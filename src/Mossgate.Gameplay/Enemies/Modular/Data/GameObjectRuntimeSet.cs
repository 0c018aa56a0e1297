using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>
/// The active modular-AI enemies. One per stage (<c>stage.Shared&lt;GameObjectRuntimeSet&gt;()</c>), so it
/// lives across scene loads as a data asset does.
/// </summary>
public sealed class GameObjectRuntimeSet : RuntimeSet<SceneObject>
{
}
