using System.Numerics;
using Mossgate.Engine.Rendering;

namespace Mossgate.Engine.Ui;

/// <summary>
/// Draws a picture (or, with none, a solid colour) in its rectangle: stretched, nine-sliced or filled.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float fillAmount = 1f;
    private float borderScale = 1f;

    /// <summary>The picture; null draws <see cref="UiSystem.BlankSprite"/>, a solid quad in <see cref="UiGraphic.Color"/>.</summary>
    public SpriteRegion? Sprite { get; set; }

    public UiImageType Type { get; set; } = UiImageType.Simple;

    /// <summary>The nine-slice border, in the picture's pixels.</summary>
    public UiEdges Border { get; set; }

    /// <summary>Layout units per picture pixel for the border, to make a panel's corners smaller or larger.</summary>
    public float BorderScale
    {
        get => borderScale;
        set => borderScale = float.IsFinite(value) && value > 0f ? value : borderScale;
    }

    /// <summary>False leaves a sliced image's middle out, for frames and focus outlines.</summary>
    public bool FillCenter { get; set; } = true;

    public UiFillMethod FillMethod { get; set; } = UiFillMethod.Horizontal;

    public UiFillOrigin FillOrigin { get; set; } = UiFillOrigin.Left;

    /// <summary>Which way a radial fill sweeps.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows; clamps to 0..1, and anything not a number reads as 0.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Keeps the picture's shape, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Emit(UiQuadWriter writer, in UiBox box, Vector2 scale)
    {
        Color color = DrawColor;
        SpriteRegion sprite = Sprite ?? UiSystem.BlankSprite;
        if (color.A <= 0f)
        {
            return;
        }

        UiBox area = PreserveAspect && Type != UiImageType.Sliced ? Fit(box, sprite) : box;
        switch (Type)
        {
            case UiImageType.Sliced when !Border.IsZero:
                UiImageQuads.Sliced(writer, area, sprite, Border, borderScale * scale, FillCenter, color);
                break;
            case UiImageType.Filled:
                UiImageQuads.Filled(writer, area, sprite, this, color);
                break;
            default:
                UiImageQuads.Part(writer, area, sprite, 0f, 0f, 1f, 1f, color);
                break;
        }
    }

    private static UiBox Fit(in UiBox box, SpriteRegion sprite)
    {
        if (sprite.Width <= 0 || sprite.Height <= 0 || box.Width <= 0f || box.Height <= 0f)
        {
            return box;
        }

        float aspect = sprite.Width / (float)sprite.Height;
        Vector2 size = box.Width / box.Height > aspect
            ? new Vector2(box.Height * aspect, box.Height)
            : new Vector2(box.Width, box.Width / aspect);
        return UiBox.FromMinSize(box.Center - (size * 0.5f), size);
    }
}
