using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Translations;

namespace Mossgate.Campaign.Screens;

/// <summary>The interface's one look: fonts, panel and button pictures, colours, and labels that follow the language.</summary>
public static class UiLook
{
    public static readonly Color Parchment = Color.FromHex("#f4ead2");
    public static readonly Color Gold = Color.FromHex("#f2c14e");
    public static readonly Color Night = Color.FromHex("#0b1220");
    public static readonly Color Slate = Color.FromHex("#3a445c");
    public static readonly Color Moss = Color.FromHex("#5aa33c");

    /// <summary>Text size of headings on panels, in layout units.</summary>
    public const float HeadingSize = 72f;

    /// <summary>Text size of button labels.</summary>
    public const float ButtonTextSize = 44f;

    /// <summary>The nine-slice border of the button picture, in its pixels.</summary>
    private static readonly UiEdges ButtonEdges = UiEdges.All(32);

    /// <summary>A builder dressed in the game's look.</summary>
    public static UiBuilder Builder(Stage stage)
    {
        GameContent content = GameContent.Of(stage);
        return new UiBuilder(stage)
        {
            Font = content.BoldFont,
            TextColor = Parchment,
            TextSize = ButtonTextSize,
            PanelSprite = content.Atlas.TryGet("ui/panel", out SpriteRegion panel) ? panel : null,
            PanelBorder = UiEdges.All(24),
            ButtonSprite = content.Atlas.TryGet("ui/button/normal", out SpriteRegion button) ? button : null,
            ButtonBorder = ButtonEdges,
            ButtonColor = Slate,
            FocusColor = Gold,
            TrackColor = Color.FromHex("#161b28"),
        };
    }

    /// <summary>A picture by art path, or none when this build has not got it.</summary>
    public static SpriteRegion? Picture(Stage stage, string name) =>
        GameContent.Of(stage).Atlas.TryGet(name, out SpriteRegion region) ? region : null;

    /// <summary>A label that shows a menu key's text and follows the language; <paramref name="fallback"/> shows until then.</summary>
    public static UiText MenuText(UiBuilder ui, SceneObject parent, string name, string key, string fallback, UiAnchor anchor, Vector2 position, Vector2 size, float? textSize = null, UiHAlign align = UiHAlign.Center)
    {
        UiText text = ui.Text(parent, name, fallback, anchor, position, size, textSize, align);
        text.Object.Add(new SetGameMenusText { keyString = key, menusText = text });
        return text;
    }

    /// <summary>A heading in the title font.</summary>
    public static UiText Heading(Stage stage, UiBuilder ui, SceneObject parent, string key, string fallback, Vector2 position, float width)
    {
        UiText text = MenuText(ui, parent, "Heading", key, fallback, UiAnchor.Top, position, new Vector2(width, 100), HeadingSize);
        text.Font = GameContent.Of(stage).TitleFont;
        text.Color = Gold;
        text.ShrinkToFit = true;
        return text;
    }

    /// <summary>A button whose label is a menu key, following the language.</summary>
    public static UiButton MenuButton(UiBuilder ui, SceneObject parent, string name, string key, string fallback, UiAnchor anchor, Vector2 position, Vector2 size, Action onClick)
    {
        UiButton button = ui.Button(parent, name, fallback, anchor, position, size, onClick);
        SceneObject label = button.Object.FindChild("Label")!;
        label.Add(new SetGameMenusText { keyString = key, menusText = label.Get<UiText>() });
        Inset(label);
        return button;
    }

    /// <summary>Keeps a button's label off the picture's rim and its lower shadow edge.</summary>
    public static void Inset(SceneObject label)
    {
        UiRect rect = label.Get<UiRect>()!;
        rect.SizeDelta = new Vector2(-48, -24);
        rect.AnchoredPosition = new Vector2(0, 4);
    }

    /// <summary>A slider in the game's colours.</summary>
    public static UiSlider Slider(UiBuilder ui, SceneObject parent, string name, Vector2 position, Vector2 size, float value)
    {
        UiSlider slider = ui.Slider(parent, name, UiAnchor.Center, position, size, 0f, 1f, value);
        slider.Object.FindChild("Fill")!.Get<UiImage>()!.Color = Moss;
        slider.Object.FindChild("Handle")!.Get<UiImage>()!.Color = Gold;
        return slider;
    }
}
