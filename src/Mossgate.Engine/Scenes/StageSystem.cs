namespace Mossgate.Engine.Scenes;

/// <summary>
/// A subsystem that the stage runs at fixed points of each frame: input, physics steps, animation,
/// cameras and visibility, the draw list. A system overrides only the points it needs.
/// </summary>
public abstract class StageSystem
{
    public Stage Stage { get; internal set; } = null!;

    /// <summary>Lower runs first within one point of the frame.</summary>
    public virtual int Order => 0;

    /// <summary>Devices and their notifications, before the first-frame calls.</summary>
    protected internal virtual void OnInput()
    {
    }

    /// <summary>One physics step, after every component's step call.</summary>
    protected internal virtual void OnStep(float stepSeconds)
    {
    }

    /// <summary>After the frame calls, timers and routines: animators and their events.</summary>
    protected internal virtual void OnAnimate()
    {
    }

    /// <summary>Cameras and visibility reports.</summary>
    protected internal virtual void OnCameras()
    {
    }

    /// <summary>Builds what this system contributes to the frame's draw list.</summary>
    protected internal virtual void OnDraw()
    {
    }

    /// <summary>The scene's objects are gone; drop whatever referred to them.</summary>
    protected internal virtual void OnSceneUnloaded()
    {
    }
}
