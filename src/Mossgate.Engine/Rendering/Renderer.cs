using System.Numerics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Rendering;

/// <summary>
/// Something drawn in the world. The render system asks it for its bounds (for culling and the view
/// notices) and for its quads. Subclasses that override the enable calls must call these.
/// </summary>
public abstract class Renderer : Component, ILiveListed
{
    private Color color = Color.White;

    /// <summary>Sorting layer; higher draws in front.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Sorting order inside the layer; higher draws in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The tint; channels clamp to 0..1.</summary>
    public Color Color
    {
        get => color;
        set => color = new Color(Math.Clamp(value.R, 0f, 1f), Math.Clamp(value.G, 0f, 1f), Math.Clamp(value.B, 0f, 1f), Math.Clamp(value.A, 0f, 1f));
    }

    /// <summary>Whether the view saw this renderer at the last check.</summary>
    public bool IsVisible { get; internal set; }

    bool ILiveListed.Registered { get; set; }

    bool ILiveListed.InList { get; set; }

    /// <summary>The world box this renderer covers this frame; false when it draws nothing.</summary>
    public abstract bool TryGetBounds(out Vector2 min, out Vector2 max);

    /// <summary>Adds this renderer's quads to the frame.</summary>
    protected internal abstract void Submit(DrawList list);

    protected internal override void OnEnabled() => RenderSystem.For(Stage).Register(this);

    protected internal override void OnDisabled() => RenderSystem.For(Stage).Unregister(this);
}
