using System.Numerics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Cameras;

/// <summary>
/// A virtual camera that follows a transform. The live camera with the highest priority is shown;
/// a change of camera blends. Framing: a soft zone in which the target moves freely, and damping.
/// </summary>
public sealed class FollowCamera : Component
{
    private float halfHeight = Rendering.ViewCamera.DefaultHalfHeight;
    private int priority = 10;

    /// <summary>The live camera with the highest priority is the one shown.</summary>
    public int Priority
    {
        get => priority;
        set
        {
            if (priority != value)
            {
                priority = value;
                ActivatedAt = CameraSystem.NextActivation();
            }
        }
    }

    /// <summary>What the camera follows; none holds it where it is.</summary>
    public Transform? Follow { get; set; }

    /// <summary>The orthographic lens: half the view's height in world units.</summary>
    public float LensHalfHeight
    {
        get => halfHeight;
        set => halfHeight = float.IsFinite(value) && value > 0.1f ? value : halfHeight;
    }

    /// <summary>Width of the zone, as a fraction of the view, inside which the target moves without the camera.</summary>
    public float SoftZoneWidth { get; set; }

    /// <summary>Height of the soft zone as a fraction of the view; defaults to the width's.</summary>
    public float SoftZoneHeight { get; set; } = -1f;

    /// <summary>Seconds the camera takes to close most of a gap along x; 0 follows exactly.</summary>
    public float DampingX { get; set; } = 0.5f;

    public float DampingY { get; set; } = 0.5f;

    /// <summary>Added to the target's position.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Scales the shake profile; 0 is still.</summary>
    public float AmplitudeGain { get; set; }

    /// <summary>Scales how fast the shake moves.</summary>
    public float FrequencyGain { get; set; } = 1f;

    /// <summary>Where this camera looks, before shake.</summary>
    public Vector2 Position { get; set; }

    internal long ActivatedAt { get; private set; }

    internal bool Placed { get; set; }

    protected internal override void OnEnabled()
    {
        ActivatedAt = CameraSystem.NextActivation();
        CameraSystem.For(Stage).Register(this);
    }

    protected internal override void OnDisabled() => CameraSystem.For(Stage).Unregister(this);

    /// <summary>Moves towards the target for one frame of <paramref name="dt"/> seconds.</summary>
    internal void Track(float dt, float aspect)
    {
        if (Follow is null)
        {
            return;
        }

        Vector2 goal = Follow.DrawPosition + Offset;
        if (!Placed)
        {
            Position = goal;
            Placed = true;
            return;
        }

        float zoneW = SoftZoneWidth * halfHeight * aspect;
        float zoneH = (SoftZoneHeight < 0 ? SoftZoneWidth : SoftZoneHeight) * halfHeight;
        Vector2 gap = goal - Position;
        gap.X = OutsideZone(gap.X, zoneW);
        gap.Y = OutsideZone(gap.Y, zoneH);
        Position += new Vector2(gap.X * Follower(DampingX, dt), gap.Y * Follower(DampingY, dt));
    }

    private static float OutsideZone(float gap, float halfZone)
    {
        if (gap > halfZone)
        {
            return gap - halfZone;
        }

        return gap < -halfZone ? gap + halfZone : 0f;
    }

    // Exponential approach: frame-rate independent, and 0 means exact.
    private static float Follower(float damping, float dt) =>
        damping <= 0f ? 1f : 1f - MathF.Exp(-dt * 4f / damping);
}
