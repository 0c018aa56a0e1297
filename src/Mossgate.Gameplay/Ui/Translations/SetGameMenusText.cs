using Mossgate.Engine.Rendering;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Ui.Translations;

/// <summary>A menu label; marked as an image with the key "#TITLE" it shows the title logo of the language instead.</summary>
public sealed class SetGameMenusText : TranslatedLabel
{
    /// <summary>The key of the title logo, which is a picture per language rather than a text.</summary>
    public const string TitleKey = "#TITLE";

    public bool isImage;
    public SpriteRegion? titlePort;
    public SpriteRegion? titleEng;
    public UiText? menusText;

    protected override TranslationDictionary? Dictionary => GameMenus_TranslationDictionary.GetInstance(Stage);

    protected override UiText? Label => menusText ??= Get<UiText>();

    public override void SetText()
    {
        if (!isImage)
        {
            base.SetText();
            return;
        }

        if (keyString != TitleKey || Get<UiImage>() is not { } picture)
        {
            return;
        }

        switch (Language)
        {
            case TranslationTable.Portuguese: picture.Sprite = titlePort; break;
            case TranslationTable.English: picture.Sprite = titleEng; break;
        }
    }
}
