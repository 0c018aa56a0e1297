using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.World.Scenery;

/// <summary>Tells listeners when its object's renderer comes into the view and when it leaves it.</summary>
public sealed class OnVisibleScript : Component
{
    public event EventHandler? OnVisible;

    public event EventHandler? OnInvisible;

    protected override void OnCameIntoView() => OnVisible?.Invoke(this, EventArgs.Empty);

    protected override void OnLeftView() => OnInvisible?.Invoke(this, EventArgs.Empty);
}
