using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Ui.Skills;

/// <summary>
/// The purchase effect over a shop row: a glow that swells and fades while sparks fly outwards. It plays on
/// real time, as the shop is open while the game is paused, and starts again each time it is shown.
/// </summary>
public sealed class UpgradeBurst : Component
{
    /// <summary>How long the glow and the sparks take to fade.</summary>
    public const float FadeSeconds = 1.4f;

    /// <summary>How far the sparks fly, in layout units.</summary>
    public const float SparkReach = 150f;

    public UiImage? glow;
    public List<UiImage> sparks = [];
    public Color tint = Color.White;

    private float age;

    protected override void OnEnabled() => age = 0f;

    protected override void OnFrame()
    {
        age += Clock.UnscaledDeltaTime;
        float t = Math.Clamp(age / FadeSeconds, 0f, 1f);
        float fade = 1f - (t * t);
        if (glow?.Get<UiRect>() is { } glowRect)
        {
            float size = 1f + (0.6f * t);
            glowRect.LocalScale = new Vector2(size);
            glow.Color = tint with { A = tint.A * fade };
        }

        for (int i = 0; i < sparks.Count; i++)
        {
            float angle = (MathF.Tau * i / sparks.Count) + (0.6f * t);
            if (sparks[i].Get<UiRect>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (SparkReach * MathF.Sqrt(t));
            }

            sparks[i].Color = tint with { A = tint.A * fade };
        }
    }
}
