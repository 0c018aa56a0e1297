namespace Mossgate.Engine.Ui;

/// <summary>Four edge widths, such as a nine-slice border in picture pixels.</summary>
public readonly record struct UiEdges(float Left, float Top, float Right, float Bottom)
{
    public static UiEdges All(float width) => new(width, width, width, width);

    public bool IsZero => Left == 0f && Top == 0f && Right == 0f && Bottom == 0f;
}
