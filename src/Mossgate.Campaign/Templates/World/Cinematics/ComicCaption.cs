using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Screens;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.World.Cinematics;

namespace Mossgate.Campaign.Templates.World.Cinematics;

/// <summary>
/// A page's caption in one language, laid into the caption box the page art leaves empty: a soft box, the
/// text in dark ink, and its first letter large at the left.
/// </summary>
internal static class ComicCaption
{
    /// <summary>The page art is 1600 x 900 and is drawn 1.2 times that on the 1920 x 1080 layout.</summary>
    public const float PageScale = 1.2f;

    /// <summary>The caption box of the art, in page units from its top-left: x 60, y 756, 1480 x 124.</summary>
    public static readonly Vector2 BoxCentre = new((60f + 740f - 800f) * PageScale, -((756f + 62f) - 450f) * PageScale);

    public static readonly Vector2 BoxSize = new(1480f * PageScale, 124f * PageScale);

    public const float TextSize = 40f;
    public const float LetterSize = 104f;

    /// <summary>Room at the left for the large first letter, and at the right for the next button.</summary>
    public const float LetterRoom = 110f;

    public const float ButtonRoom = 150f;

    /// <summary>The large letter keeps off the box's edge and sits a little low, as a drop capital does.</summary>
    public const float LetterInset = 24f;

    public const float LetterDrop = -6f;

    public const float LetterGap = 2f;

    public static readonly Color Ink = Color.FromHex("#1a1f2e");

    /// <summary>A warm light over the drawn box, so that the caption reads as it fades in.</summary>
    public static readonly Color BoxLight = UiLook.Parchment.WithAlpha(0.6f);

    public static SceneObject Build(Stage stage, SceneObject page, string name, string caption)
    {
        GameContent content = GameContent.Of(stage);
        var ui = new UiBuilder(stage) { Font = content.TextFont, TextColor = Ink };
        UiRect group = ui.Group(page, name, UiAnchor.Center, BoxCentre, BoxSize);

        UiImage box = ui.Image(group.Object, "Box", content.Picture("ui/white"), UiAnchor.Stretch, Vector2.Zero, new Vector2(-12f), BoxLight);
        box.RaycastTarget = false;

        (string letter, string rest) = SplitFirstLetter(caption);
        float textWidth = BoxSize.X - LetterRoom - LetterGap - ButtonRoom;
        UiText text = ui.Text(group.Object, "Text", rest, UiAnchor.Left, new Vector2(LetterRoom + LetterGap, 0f), new Vector2(textWidth, BoxSize.Y - 16f), TextSize, UiHAlign.Left);
        text.WordWrap = true;
        text.ShrinkToFit = true;

        UiText first = ui.Text(group.Object, "Letter", letter, UiAnchor.Left, new Vector2(LetterInset, LetterDrop), new Vector2(LetterRoom - LetterInset, BoxSize.Y), LetterSize, UiHAlign.Right);
        first.Font = content.TitleFont;

        group.Object.Add<TextFade>();
        return group.Object;
    }

    /// <summary>A caption that opens with a letter gives it to the large first letter; one that opens with a mark keeps it.</summary>
    public static (string Letter, string Remainder) SplitFirstLetter(string caption) =>
        caption.Length > 1 && char.IsLetter(caption[0]) ? (caption[..1], caption[1..]) : (string.Empty, caption);
}
