using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Physics;

/// <summary>A shape on an object that touches other shapes, solidly or as a trigger area.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger { get; set; }
}
