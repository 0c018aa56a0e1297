using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Cameras;

/// <summary>
/// Picks the live follow camera with the highest priority (the latest activated wins a tie), blends
/// when that changes, adds its shake, and puts the result into the render system's view camera.
/// </summary>
public sealed class CameraSystem : StageSystem
{
    /// <summary>How long a cut between cameras blends, in seconds.</summary>
    public const float DefaultBlendSeconds = 0.8f;

    private static long activations;
    private readonly List<FollowCamera> cameras = [];
    private FollowCamera? shown;
    private Vector2 blendFromPosition;
    private float blendFromHalfHeight;
    private float blendElapsed = float.MaxValue;
    private Vector2 lastPosition;
    private float lastHalfHeight = ViewCamera.DefaultHalfHeight;

    /// <summary>Runs before the render system's visibility check.</summary>
    public override int Order => -10;

    public float BlendSeconds { get; set; } = DefaultBlendSeconds;

    /// <summary>The camera shown now.</summary>
    public FollowCamera? Shown => shown;

    public static CameraSystem For(Stage stage) => stage.GetSystem<CameraSystem>() ?? stage.AddSystem(new CameraSystem());

    internal static long NextActivation() => Interlocked.Increment(ref activations);

    internal void Register(FollowCamera camera)
    {
        if (!cameras.Contains(camera))
        {
            cameras.Add(camera);
        }
    }

    internal void Unregister(FollowCamera camera) => cameras.Remove(camera);

    protected internal override void OnCameras()
    {
        ViewCamera view = RenderSystem.For(Stage).Camera;
        float dt = Stage.Clock.UnscaledDeltaTime;
        FollowCamera? best = null;
        foreach (FollowCamera camera in cameras)
        {
            camera.Track(Stage.Clock.DeltaTime, view.Aspect);
            if (best is null || camera.Priority > best.Priority ||
                (camera.Priority == best.Priority && camera.ActivatedAt > best.ActivatedAt))
            {
                best = camera;
            }
        }

        if (best is null)
        {
            return;
        }

        if (best != shown)
        {
            if (shown is not null)
            {
                blendFromPosition = lastPosition;
                blendFromHalfHeight = lastHalfHeight;
                blendElapsed = 0f;
            }

            shown = best;
        }

        Vector2 position = best.Position;
        float halfHeight = best.LensHalfHeight;
        if (blendElapsed < BlendSeconds)
        {
            blendElapsed += dt;
            float t = SmoothStep(blendElapsed / BlendSeconds);
            position = Vector2.Lerp(blendFromPosition, position, t);
            halfHeight = blendFromHalfHeight + ((halfHeight - blendFromHalfHeight) * t);
        }

        lastPosition = position;
        lastHalfHeight = halfHeight;
        view.Position = position + Shake(best);
        view.HalfHeight = halfHeight;
    }

    protected internal override void OnSceneUnloaded()
    {
        cameras.RemoveAll(c => !c.Object.IsAlive);
        if (shown is not null && !shown.Object.IsAlive)
        {
            shown = null;
        }

        blendElapsed = float.MaxValue;
    }

    private Vector2 Shake(FollowCamera camera)
    {
        if (camera.AmplitudeGain <= 0f)
        {
            return Vector2.Zero;
        }

        // Smooth noise on two offset tracks: a handheld wobble whose size the gain scales.
        float t = (float)Stage.Clock.UnscaledTime * 25f * camera.FrequencyGain;
        float amplitude = camera.AmplitudeGain * ShakeUnitsPerGain;
        return new Vector2(SmoothNoise.Sample(t, 0), SmoothNoise.Sample(t, 7)) * amplitude;
    }

    /// <summary>How far, in world units, a shake of gain 1 moves the view at most.</summary>
    public const float ShakeUnitsPerGain = 0.12f;

    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
