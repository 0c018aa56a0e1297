namespace Mossgate.Engine.Rendering;

/// <summary>Adds interface quads (in 1920 x 1080 layout units) to the frame's draw list.</summary>
public interface IScreenLayer
{
    void Submit(DrawList list);
}
