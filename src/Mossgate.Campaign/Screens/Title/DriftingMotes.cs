using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Campaign.Screens.Title;

/// <summary>
/// Specks of crystal light that rise from the gate and the meadow, wander, and fade out, then start again
/// lower down. Decoration only: they draw from the stage's decoration generator.
/// </summary>
public sealed class DriftingMotes : Component
{
    /// <summary>Rising speed range, layout units per second.</summary>
    public const float MinRise = 14f, MaxRise = 38f;

    /// <summary>Seconds a speck lives.</summary>
    public const float MinLife = 6f, MaxLife = 12f;

    /// <summary>Sideways wander, in layout units.</summary>
    public const float Wander = 26f;

    private Mote[] motes = [];

    /// <summary>The specks' images, children of this object.</summary>
    public IReadOnlyList<UiImage> Images { get; init; } = [];

    /// <summary>Where the specks are born, in the parent's layout units around its centre.</summary>
    public UiBox Spawn { get; init; }

    protected override void OnCreated()
    {
        motes = new Mote[Images.Count];
        for (int i = 0; i < motes.Length; i++)
        {
            motes[i] = NewMote(Images[i]);

            // Already under way at the start, so the screen does not open with every speck at its birth.
            motes[i].Age = Stage.Decor.Range(0f, motes[i].Life);
        }
    }

    protected override void OnFrame()
    {
        float dt = Clock.UnscaledDeltaTime;
        for (int i = 0; i < motes.Length; i++)
        {
            ref Mote m = ref motes[i];
            m.Age += dt;
            if (m.Age >= m.Life)
            {
                m = NewMote(m.Image);
            }

            float t = m.Age / m.Life;
            float x = m.Start.X + (Wander * MathF.Sin((m.Age * m.Sway) + m.Phase));
            float y = m.Start.Y + (m.Rise * m.Age);
            m.Rect.AnchoredPosition = new Vector2(x, y);

            // In and out softly, and a slow twinkle on top.
            float alpha = MathF.Sin(MathF.PI * t) * (0.75f + (0.25f * MathF.Sin((m.Age * 5f) + m.Phase)));
            m.Image.Color = new Color(1f, 1f, 1f, Math.Clamp(alpha, 0f, 1f));
        }
    }

    private Mote NewMote(UiImage image)
    {
        GameRandom r = Stage.Decor;
        float size = r.Range(14f, 34f);
        UiRect rect = image.Get<UiRect>()!;
        rect.SizeDelta = new Vector2(size);
        return new Mote
        {
            Image = image,
            Rect = rect,
            Start = new Vector2(r.Range(Spawn.X, Spawn.X + Spawn.Width), r.Range(Spawn.Y, Spawn.Y + Spawn.Height)),
            Rise = r.Range(MinRise, MaxRise),
            Life = r.Range(MinLife, MaxLife),
            Sway = r.Range(0.4f, 1.1f),
            Phase = r.Range(0f, MathF.Tau),
        };
    }

    private struct Mote
    {
        public UiImage Image;
        public UiRect Rect;
        public Vector2 Start;
        public float Rise;
        public float Life;
        public float Sway;
        public float Phase;
        public float Age;
    }
}
