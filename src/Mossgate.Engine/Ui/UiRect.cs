using System.Numerics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Ui;

/// <summary>
/// An interface object's layout rectangle, in the canvas's layout units with y up. The anchors are fractions of
/// the parent's rectangle; the anchored position moves the pivot from the anchors' reference point; the size delta
/// is the size when the anchors meet and the growth beyond the anchors when they do not. The computed box is
/// cached and only worked out again when something it depends on changes.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 localScale = Vector2.One;
    private bool dirty = true;
    private UiBox lastParent;
    private Vector2 lastParentScale;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point of the rectangle that the position places and the scale grows from, (0,0) bottom-left.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>Scales the rectangle and what is inside it about the pivot, for pop effects.</summary>
    public Vector2 LocalScale
    {
        get => localScale;
        set => Set(ref localScale, value);
    }

    /// <summary>The box worked out at the last layout, scale included, in the canvas's units.</summary>
    public UiBox Box { get; private set; }

    /// <summary>The scale of this rectangle times every parent's.</summary>
    public Vector2 Scale { get; private set; } = Vector2.One;

    /// <summary>Sets anchors, pivot, position and size at once.</summary>
    public UiRect Place(UiAnchor anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor.Min;
        AnchorMax = anchor.Max;
        Pivot = anchor.Pivot;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Works out the box inside the parent's box, unless nothing changed since the last time.</summary>
    internal void Resolve(in UiBox parent, Vector2 parentScale)
    {
        if (!dirty && parent == lastParent && parentScale == lastParentScale)
        {
            return;
        }

        dirty = false;
        lastParent = parent;
        lastParentScale = parentScale;
        Vector2 lo = parent.PointAt(anchorMin);
        Vector2 hi = parent.PointAt(anchorMax);
        Vector2 size = (hi - lo) + (sizeDelta * parentScale);
        Vector2 pivotPoint = Vector2.Lerp(lo, hi, pivot) + (anchoredPosition * parentScale);
        Vector2 scaled = size * localScale;
        Store(UiBox.FromMinSize(pivotPoint - (scaled * pivot), scaled), parentScale * localScale);
    }

    /// <summary>Takes a box given from outside, as a canvas's root rectangle is.</summary>
    internal void ResolveRoot(in UiBox box)
    {
        dirty = false;
        lastParent = box;
        lastParentScale = Vector2.One;
        Store(box, Vector2.One);
    }

    private void Store(in UiBox box, Vector2 scale)
    {
        Box = box;
        Scale = scale;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value && float.IsFinite(value.X) && float.IsFinite(value.Y))
        {
            field = value;
            dirty = true;
        }
    }
}
