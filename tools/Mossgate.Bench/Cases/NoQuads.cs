using Mossgate.Engine.Platform;

namespace Mossgate.Bench.Cases;

/// <summary>Where the planner's quads go when only its counts are wanted: nowhere.</summary>
internal sealed class NoQuads : IQuadSink
{
    public static readonly NoQuads Instance = new();

    public void Begin(PixelRect? scissor)
    {
    }

    public void Draw(in PixelQuad quad)
    {
    }

    public void End()
    {
    }
}
