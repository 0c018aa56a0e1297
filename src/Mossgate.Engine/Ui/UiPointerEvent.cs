using System.Numerics;

namespace Mossgate.Engine.Ui;

/// <summary>A pointer press or release delivered to an interface object.</summary>
/// <param name="Pixels">Where the pointer is, in window pixels (y down).</param>
/// <param name="Position">Where the pointer is, in the object's canvas layout units (y up).</param>
public readonly record struct UiPointerEvent(Vector2 Pixels, Vector2 Position);
