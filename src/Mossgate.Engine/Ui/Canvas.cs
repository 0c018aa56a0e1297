using System.Numerics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Ui;

/// <summary>
/// The root of a tree of interface objects. A screen canvas spans the whole window's layout rectangle (wider
/// or taller than 1920 x 1080 when the window's shape differs); a world canvas takes its own rectangle's size in
/// layout units and stands at its object's position, <see cref="WorldUnitsPerPixel"/> world units to a layout unit.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Art is drawn at 100 pixels to a world unit, so world canvases use the same by default.</summary>
    public const float DefaultWorldUnitsPerPixel = 0.01f;

    private float worldUnitsPerPixel = DefaultWorldUnitsPerPixel;

    public CanvasSpace Space { get; set; } = CanvasSpace.Screen;

    /// <summary>Higher canvases draw over lower ones and get the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The sorting layer of a world canvas's quads (and of a screen canvas's, among other screen layers).</summary>
    public int SortingLayer { get; set; }

    /// <summary>Shrinks a screen canvas to the platform's safe area, so anchors keep clear of notches.</summary>
    public bool FitSafeArea { get; set; }

    /// <summary>The button that cancel (Escape, the pad's back button) presses while this canvas is the top-most with one.</summary>
    public UiButton? CancelButton { get; set; }

    /// <summary>The size of one layout unit in the world, for world canvases.</summary>
    public float WorldUnitsPerPixel
    {
        get => worldUnitsPerPixel;
        set => worldUnitsPerPixel = float.IsFinite(value) && value > 0f ? value : worldUnitsPerPixel;
    }

    /// <summary>The canvas object's own layout rectangle; it is added when missing.</summary>
    public UiRect Rect => Get<UiRect>() ?? Object.Add(new UiRect());

    /// <summary>Where a world canvas's layout origin stood in the world at the last layout.</summary>
    internal Vector2 WorldOrigin { get; set; }

    /// <summary>Keeps insertion order among canvases of one sorting order.</summary>
    internal long Sequence { get; set; }

    protected internal override void OnCreated() => _ = Rect;

    protected internal override void OnEnabled() => UiSystem.For(Stage).AddCanvas(this);

    protected internal override void OnDisabled() => UiSystem.For(Stage).RemoveCanvas(this);
}
