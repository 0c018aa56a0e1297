namespace Mossgate.Engine.Platform;

/// <summary>What draws planned quads: a batch begins, takes quads in order, ends.</summary>
public interface IQuadSink
{
    /// <summary>Starts a batch; <paramref name="scissor"/> cuts it to a window rectangle when set.</summary>
    void Begin(PixelRect? scissor);

    void Draw(in PixelQuad quad);

    void End();
}
