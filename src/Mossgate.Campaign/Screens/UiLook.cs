using Mossgate.Campaign.Content;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Campaign.Screens;

/// <summary>The interface's one look: fonts, panel and button pictures, colours.</summary>
public static class UiLook
{
    public static readonly Color Parchment = Color.FromHex("#f4ead2");
    public static readonly Color Gold = Color.FromHex("#f2c14e");
    public static readonly Color Night = Color.FromHex("#0b1220");

    /// <summary>A builder dressed in the game's look.</summary>
    public static UiBuilder Builder(Stage stage)
    {
        GameContent content = GameContent.Of(stage);
        return new UiBuilder(stage)
        {
            Font = content.BoldFont,
            TextColor = Parchment,
            TextSize = 44f,
            PanelSprite = content.Atlas.TryGet("ui/panel", out SpriteRegion panel) ? panel : null,
            PanelBorder = UiEdges.All(24),
            ButtonSprite = content.Atlas.TryGet("ui/button/normal", out SpriteRegion button) ? button : null,
            ButtonBorder = UiEdges.All(32),
            ButtonColor = Color.White,
            FocusColor = Gold,
        };
    }
}
