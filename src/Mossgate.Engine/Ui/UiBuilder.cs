using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Ui;

/// <summary>
/// Makes interface objects quickly in code, for the templates that build screens. Every method creates a named
/// scene object (found later by that name) with a layout rectangle and the components it needs, under a parent.
/// The look (font, pictures, colours) is set once on the builder.
/// </summary>
public sealed class UiBuilder
{
    /// <summary>How far a focus outline stands outside its button, in layout units.</summary>
    public const float FocusOutset = 8f;

    /// <summary>The width of a focus outline, in layout units.</summary>
    public const float FocusWidth = 5f;

    private readonly Stage stage;

    public UiBuilder(Stage stage) => this.stage = stage;

    public IUiFont? Font { get; set; }

    public float TextSize { get; set; } = 40f;

    public Color TextColor { get; set; } = Color.White;

    /// <summary>A nine-slice picture for panels; null draws them in <see cref="PanelColor"/>.</summary>
    public SpriteRegion? PanelSprite { get; set; }

    public UiEdges PanelBorder { get; set; }

    public Color PanelColor { get; set; } = new(0.11f, 0.14f, 0.19f, 0.92f);

    /// <summary>A nine-slice picture for buttons; null draws them in <see cref="ButtonColor"/>.</summary>
    public SpriteRegion? ButtonSprite { get; set; }

    public UiEdges ButtonBorder { get; set; }

    public Color ButtonColor { get; set; } = new(0.24f, 0.36f, 0.3f);

    public Color FocusColor { get; set; } = new(1f, 0.85f, 0.4f);

    public Color TrackColor { get; set; } = new(0.08f, 0.1f, 0.13f);

    /// <summary>A screen canvas: the root of a HUD or a menu.</summary>
    public Canvas Canvas(string name, int sortingOrder = 0)
    {
        SceneObject obj = stage.Create(name);
        obj.Add(new UiRect());
        return obj.Add(new Canvas { SortingOrder = sortingOrder });
    }

    /// <summary>A world canvas that rides <paramref name="parent"/>, such as a bar over an enemy; size in layout units.</summary>
    public Canvas WorldCanvas(SceneObject parent, string name, Vector2 size, Vector2 offset, int sortingLayer = 0)
    {
        SceneObject obj = stage.Create(name, parent);
        obj.Transform.LocalPosition = offset;
        obj.Add(new UiRect { SizeDelta = size });
        return obj.Add(new Canvas { Space = CanvasSpace.World, SortingLayer = sortingLayer });
    }

    /// <summary>An empty rectangle for grouping.</summary>
    public UiRect Group(SceneObject parent, string name, UiAnchor anchor, Vector2 position, Vector2 size) =>
        Node(parent, name, anchor, position, size);

    /// <summary>A panel: a nine-sliced or solid background.</summary>
    public UiImage Panel(SceneObject parent, string name, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        UiRect rect = Node(parent, name, anchor, position, size);
        return rect.Object.Add(Sliced(PanelSprite, PanelBorder, PanelColor));
    }

    /// <summary>A picture (or, with none, a solid colour).</summary>
    public UiImage Image(SceneObject parent, string name, SpriteRegion? sprite, UiAnchor anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        UiRect rect = Node(parent, name, anchor, position, size);
        return rect.Object.Add(new UiImage { Sprite = sprite, Color = color ?? Color.White });
    }

    /// <summary>A filled image, such as a health bar; it fills from the left (or the bottom) by its fill amount.</summary>
    public UiImage Bar(SceneObject parent, string name, SpriteRegion? sprite, UiAnchor anchor, Vector2 position, Vector2 size, Color color, UiFillMethod method = UiFillMethod.Horizontal)
    {
        UiImage image = Image(parent, name, sprite, anchor, position, size, color);
        image.Type = UiImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = method == UiFillMethod.Vertical ? UiFillOrigin.Bottom : UiFillOrigin.Left;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text in its own rectangle; it takes no pointer hits.</summary>
    public UiText Text(SceneObject parent, string name, string text, UiAnchor anchor, Vector2 position, Vector2 size, float? textSize = null, UiHAlign align = UiHAlign.Center)
    {
        UiRect rect = Node(parent, name, anchor, position, size);
        return rect.Object.Add(new UiText
        {
            Text = text,
            Font = Font,
            Size = textSize ?? TextSize,
            Color = TextColor,
            HorizontalAlign = align,
            VerticalAlign = UiVAlign.Middle,
            RaycastTarget = false,
        });
    }

    /// <summary>A button with a centred label, a focus outline and, if given, a click handler.</summary>
    public UiButton Button(SceneObject parent, string name, string label, UiAnchor anchor, Vector2 position, Vector2 size, Action? onClick = null)
    {
        UiRect rect = Node(parent, name, anchor, position, size);
        SceneObject obj = rect.Object;
        UiImage background = obj.Add(Sliced(ButtonSprite, ButtonBorder, ButtonColor));
        UiText text = Text(obj, "Label", label, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        text.ShrinkToFit = true;
        var button = new UiButton { TargetGraphic = background, FocusHighlight = Outline(obj) };
        if (onClick is not null)
        {
            button.Clicked += onClick;
        }

        return obj.Add(button);
    }

    /// <summary>A horizontal slider: a track, a fill that follows the value, a handle and a focus outline.</summary>
    public UiSlider Slider(SceneObject parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, float min, float max, float value, bool wholeNumbers = false)
    {
        UiRect rect = Node(parent, name, anchor, position, size);
        SceneObject obj = rect.Object;
        obj.Add(new UiImage { Color = TrackColor });
        UiImage fill = Image(obj, "Fill", null, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, ButtonColor);
        fill.RaycastTarget = false;
        fill.Get<UiRect>()!.Pivot = Vector2.Zero;
        UiImage handle = Image(obj, "Handle", null, new UiAnchor(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f)), Vector2.Zero, new Vector2(size.Y, size.Y * 1.5f), Color.White);
        var slider = new UiSlider
        {
            MinValue = min,
            MaxValue = max,
            WholeNumbers = wholeNumbers,
            TargetGraphic = handle,
            FocusHighlight = Outline(obj),
            FillRect = fill.Get<UiRect>(),
            HandleRect = handle.Get<UiRect>(),
        };
        slider.SetValueWithoutNotify(value);
        return obj.Add(slider);
    }

    /// <summary>Makes a panel a screen of its own, with the button that cancel presses.</summary>
    public UiScreen Screen(SceneObject panel, UiButton? cancelButton = null, UiSelectable? firstSelected = null) =>
        panel.Add(new UiScreen { CancelButton = cancelButton, FirstSelected = firstSelected });

    private UiRect Node(SceneObject parent, string name, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        SceneObject obj = stage.Create(name, parent);
        return obj.Add(new UiRect()).Place(anchor, position, size);
    }

    private static UiImage Sliced(SpriteRegion? sprite, UiEdges border, Color color) => new()
    {
        Sprite = sprite,
        Type = sprite is not null && !border.IsZero ? UiImageType.Sliced : UiImageType.Simple,
        Border = border,
        Color = sprite is null ? color : Color.White,
    };

    /// <summary>A hollow frame just outside the parent, off until its selectable has the focus.</summary>
    private UiImage Outline(SceneObject parent)
    {
        UiRect rect = Node(parent, "Focus", UiAnchor.Stretch, Vector2.Zero, new Vector2(FocusOutset * 2f));
        UiImage outline = rect.Object.Add(new UiImage
        {
            Type = UiImageType.Sliced,
            Border = UiEdges.All(1f),
            BorderScale = FocusWidth,
            FillCenter = false,
            Color = FocusColor,
            RaycastTarget = false,
        });
        outline.Enabled = false;
        return outline;
    }
}
