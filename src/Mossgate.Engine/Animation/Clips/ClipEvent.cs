namespace Mossgate.Engine.Animation;

/// <summary>A named moment of a clip, with an optional number or text for its handler.</summary>
public readonly record struct ClipEvent(string Name, float Time, float Number = 0f, string? Text = null)
{
    /// <summary>The number as an integer, for handlers that take a combo step or a kind.</summary>
    public int Integer => (int)MathF.Round(Number);
}
