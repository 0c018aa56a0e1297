using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>Keeps its object in the set while it is enabled.</summary>
public sealed class AddGameObjectToRuntimeSet : Component
{
    public GameObjectRuntimeSet? gameObjectRunTimeSet;

    protected override void OnEnabled() => gameObjectRunTimeSet!.AddToList(Object);

    protected override void OnDisabled() => gameObjectRunTimeSet!.RemoveFromList(Object);
}
