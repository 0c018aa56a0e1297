using System.Numerics;

namespace Mossgate.Campaign.Levels;

/// <summary>A rectangle of pit cells: its cells (bottom-left cell and size) and its world centre and size.</summary>
public readonly record struct PitArea(int X, int Y, int Width, int Height, Vector2 Centre, Vector2 Size);
