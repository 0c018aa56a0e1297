using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// The look of a magic area's warning: the rune circle brightens and pulses faster until the eruption is due,
/// then holds bright while it lasts.
/// </summary>
public sealed class RuneWarning : Component
{
    public const float FirstAlpha = 0.2f;
    public const float LastAlpha = 0.95f;

    public Color Tint { get; init; } = Color.White;

    public float RiseSeconds { get; init; } = 1.8f;

    private SpriteRenderer? picture;
    private Vector2 restScale = Vector2.One;
    private float shown;

    protected override void OnCreated()
    {
        picture = Get<SpriteRenderer>();
        restScale = Transform.LocalScale;
    }

    protected override void OnEnabled() => shown = 0f;

    protected override void OnFrame()
    {
        if (picture is null)
        {
            return;
        }

        shown += DeltaTime;
        float t = Math.Clamp(shown / RiseSeconds, 0f, 1f);
        float pulse = 0.5f + (0.5f * MathF.Sin(shown * (6f + (18f * t))));
        picture.Color = Tint.WithAlpha(FirstAlpha + ((LastAlpha - FirstAlpha) * t * (0.75f + (0.25f * pulse))));
        float grow = 0.9f + (0.1f * t) + (0.03f * pulse);
        Transform.LocalScale = restScale * grow;
    }
}
