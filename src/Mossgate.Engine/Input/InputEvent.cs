using System.Numerics;

namespace Mossgate.Engine.Input;

/// <summary>A queued change of one control, stamped with the time it happened.</summary>
internal readonly record struct InputEvent(InputControl Control, Vector2 Value, double Time);
