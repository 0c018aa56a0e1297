using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Ui;

namespace Mossgate.Campaign.Templates.World.Cinematics;

/// <summary>
/// Drives an interface picture while its animator state plays: alpha from one value to another and, if
/// asked, a slow drift and zoom that settle on the picture's own place. Progress is the state's time over
/// <see cref="Seconds"/>, times the float parameter <see cref="SpeedParameter"/> when one is named.
/// </summary>
public sealed class UiTween : StateBehaviour
{
    private readonly UiGraphic graphic;
    private readonly UiRect? rect;
    private readonly Vector2 restPosition;

    public UiTween(UiGraphic graphic, float seconds, float fromAlpha, float toAlpha, UiRect? rect = null)
    {
        this.graphic = graphic;
        this.rect = rect;
        restPosition = rect?.AnchoredPosition ?? Vector2.Zero;
        Seconds = seconds;
        FromAlpha = fromAlpha;
        ToAlpha = toAlpha;
    }

    public float Seconds { get; }

    public float FromAlpha { get; }

    public float ToAlpha { get; }

    /// <summary>Where the drift starts, in layout units from the picture's place.</summary>
    public Vector2 DriftFrom { get; init; }

    /// <summary>The scale the zoom starts at.</summary>
    public float ZoomFrom { get; init; } = 1f;

    public string? SpeedParameter { get; init; }

    public override void OnStateEnter(Animator animator, AnimatorState state) => Apply(0f);

    public override void OnStateUpdate(Animator animator, AnimatorState state)
    {
        float speed = SpeedParameter is null ? 1f : Math.Max(0f, animator.GetFloat(SpeedParameter));
        Apply(Seconds <= 0f ? 1f : (float)animator.StateTime * speed / Seconds);
    }

    private void Apply(float progress)
    {
        float t = Math.Clamp(progress, 0f, 1f);
        float eased = t * t * (3f - (2f * t));
        graphic.Color = graphic.Color.WithAlpha(FromAlpha + ((ToAlpha - FromAlpha) * eased));
        if (rect is not null)
        {
            rect.AnchoredPosition = restPosition + (DriftFrom * (1f - eased));
            float scale = ZoomFrom + ((1f - ZoomFrom) * eased);
            rect.LocalScale = new Vector2(scale);
        }
    }
}
