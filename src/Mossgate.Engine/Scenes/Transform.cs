using System.Numerics;

namespace Mossgate.Engine.Scenes;

/// <summary>Where an object is: position, rotation in degrees and scale, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public Vector2 LocalPosition
    {
        get => localPosition;
        set => localPosition = Finite(value, localPosition);
    }

    /// <summary>Rotation about the view axis in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => localRotation = float.IsFinite(value) ? value : localRotation;
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set => localScale = Finite(value, localScale);
    }

    /// <summary>A world-space offset added for drawing only, such as a body's interpolation between steps.</summary>
    public Vector2 DrawOffset { get; set; }

    /// <summary>World position.</summary>
    public Vector2 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World position to draw at: the position plus every draw offset up the chain.</summary>
    public Vector2 DrawPosition
    {
        get
        {
            Vector2 offset = Vector2.Zero;
            for (Transform? t = this; t is not null; t = t.Parent)
            {
                offset += t.DrawOffset;
            }

            return Position + offset;
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation + localRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale, ignoring any skew that rotated parents would add.</summary>
    public Vector2 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>The unit vector of the object's own x axis in the world.</summary>
    public Vector2 Right
    {
        get
        {
            float radians = Rotation * Angles.DegreesToRadians;
            return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        }
    }

    /// <summary>Moves a point from this transform's local space into the world.</summary>
    public Vector2 TransformPoint(Vector2 local)
    {
        Vector2 scaled = local * localScale;
        Vector2 rotated = Angles.Rotate(scaled, localRotation);
        Vector2 inParent = rotated + localPosition;
        return Parent is null ? inParent : Parent.TransformPoint(inParent);
    }

    /// <summary>Moves a world point into this transform's local space.</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Vector2 inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        Vector2 unrotated = Angles.Rotate(inParent - localPosition, -localRotation);
        return new Vector2(
            localScale.X == 0f ? 0f : unrotated.X / localScale.X,
            localScale.Y == 0f ? 0f : unrotated.Y / localScale.Y);
    }

    /// <summary>Moves under a new parent (or to the root), keeping the world position when asked.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (Transform? t = parent; t is not null; t = t.Parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException($"'{Object.Name}' cannot be its own ancestor.");
            }
        }

        Vector2 world = Position;
        float worldRotation = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPosition)
        {
            Position = world;
            Rotation = worldRotation;
        }

        Object.OnParentChanged();
    }

    /// <summary>The first direct or deeper child with this name, active or not.</summary>
    public Transform? Find(string name)
    {
        foreach (Transform child in children)
        {
            if (child.Object.Name == name)
            {
                return child;
            }
        }

        foreach (Transform child in children)
        {
            Transform? found = child.Find(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal void DetachAll()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private static Vector2 Finite(Vector2 value, Vector2 fallback) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : fallback;
}
