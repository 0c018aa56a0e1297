using Mossgate.Engine.Scenes;

namespace Mossgate.Campaign.Templates.World.Encounters;

/// <summary>
/// Wires a map object to the objects it names once the whole map is laid out, before anything's first frame.
/// Put first on its object, so the wiring comes before that object's own creation calls.
/// </summary>
public sealed class LevelLink : Component
{
    public Action? Link { get; set; }

    protected override void OnCreated() => Link?.Invoke();
}
