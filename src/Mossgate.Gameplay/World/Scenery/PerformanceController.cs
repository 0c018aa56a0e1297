using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.World.Scenery;

/// <summary>
/// Saves physics work off screen: a scenery body is simulated only while its renderer is seen, and the
/// object's screen display hides when it leaves the view.
/// </summary>
public sealed class PerformanceController : Component
{
    /// <summary>A scenery body, simulated only while on screen.</summary>
    public bool staticObject;

    public bool ObjectOnView;
    public Body? rb;

    /// <summary>The object's screen display, such as a health bar.</summary>
    public SceneObject? characterCanvas;

    protected override void OnFirstFrame() => characterCanvas?.SetActive(false);

    protected override void OnCameIntoView()
    {
        ObjectOnView = true;
        if (staticObject)
        {
            rb!.Simulated = true;
        }
    }

    protected override void OnLeftView()
    {
        ObjectOnView = false;
        characterCanvas?.SetActive(false);
        if (staticObject)
        {
            Log.Info("Became invisible");
            rb!.Simulated = false;
        }
    }
}
