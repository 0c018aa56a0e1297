namespace Mossgate.Engine.Ui;

/// <summary>How an image covers its rectangle.</summary>
public enum UiImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and middle stretch; for panels and buttons.</summary>
    Sliced,

    /// <summary>Only part of the picture, by <see cref="UiImage.FillAmount"/>; for bars and cool-downs.</summary>
    Filled,
}
