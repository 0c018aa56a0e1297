using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.World.Scenery;

/// <summary>Shows a sprite in one colour for half a second, then in the other for good.</summary>
public sealed class FlashColor : Component
{
    /// <summary>How long the first colour shows.</summary>
    public const float FirstColorSeconds = 0.5f;

    public SpriteRenderer? renderer;
    public bool startFlash;
    public Color color1;
    public Color color2;

    private bool flashing;

    protected override void OnFirstFrame()
    {
        renderer = Get<SpriteRenderer>();
        startFlash = true;
    }

    protected override void OnFrame()
    {
        if (startFlash && !flashing)
        {
            flashing = true;
            StartRoutine(Flash());
        }
    }

    private IEnumerator<Wait> Flash()
    {
        renderer!.Color = color1;
        yield return Wait.Seconds(FirstColorSeconds);
        renderer.Color = color2;
    }
}
