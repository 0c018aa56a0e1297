using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Ui;

/// <summary>
/// Something an interface object draws inside its layout rectangle. The drawn colour is <see cref="Color"/>
/// times the tint that a button or slider puts on it.
/// </summary>
public abstract class UiGraphic : Component
{
    private Color color = Color.White;

    /// <summary>The colour; channels clamp to 0..1, and alpha fades the whole graphic.</summary>
    public Color Color
    {
        get => color;
        set => color = Clamp(value);
    }

    /// <summary>Whether the pointer can hit this graphic; a hit goes to the nearest handler here or above.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a selectable puts on its target graphic.</summary>
    internal Color Tint { get; set; } = Color.White;

    internal Color DrawColor => color * Tint;

    /// <summary>The box and canvas the graphic had at the last layout, for hit tests.</summary>
    internal UiBox LastBox { get; set; }

    internal Canvas? LastCanvas { get; set; }

    /// <summary>Adds this graphic's quads for its box.</summary>
    internal abstract void Emit(UiQuadWriter writer, in UiBox box, System.Numerics.Vector2 scale);

    internal static Color Clamp(Color c) =>
        new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));
}
