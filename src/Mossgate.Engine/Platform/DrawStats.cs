namespace Mossgate.Engine.Platform;

/// <summary>What one frame cost to draw.</summary>
public readonly record struct DrawStats(int Batches, int DrawCalls, int Quads, double PixelsDrawn, int WindowPixels, int BadItems)
{
    /// <summary>Pixels drawn over the window's own pixels: 1 means every pixel once.</summary>
    public double Screens => WindowPixels <= 0 ? 0 : PixelsDrawn / WindowPixels;
}
