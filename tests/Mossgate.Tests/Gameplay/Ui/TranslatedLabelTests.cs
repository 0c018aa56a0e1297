/*
 * Checks how translated labels, the title logo and comic pages follow the game language. Label
 * builds an object with a text, an image and the label under test, and runs a frame so that the
 * starting language is applied. The tests then change the language through the fixture's settings
 * and read the sibling components directly, with no further frame, so the change must arrive at
 * once.
 */
using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Translations;
using Mossgate.Tests.Gameplay.Core;

namespace Mossgate.Tests.Gameplay.Ui;

public sealed class TranslatedLabelTests
{
    /// <summary>
    /// The two regions differ only in name; the tests tell them apart by reference with
    /// Assert.Same.
    /// </summary>
    private static readonly SpriteRegion LogoPt = new("logo_pt", 0, new AtlasRect(0, 0, 10, 5), Vector2.Zero, null, 100f);
    private static readonly SpriteRegion LogoEn = new("logo_en", 0, new AtlasRect(0, 0, 10, 5), Vector2.Zero, null, 100f);

    /// <summary>
    /// The rect, text and image are added before the label, so they are already there when it first
    /// looks for them.
    /// </summary>
    private static T Label<T>(CoreFixture core, string name, T label, string text = "as drawn")
        where T : TranslatedLabel
    {
        SceneObject obj = core.Stage.Create(name);
        obj.Add(new UiRect());
        obj.Add(new UiText { Text = text });
        obj.Add(new UiImage());
        obj.Add(label);
        core.Stage.RunFrame();
        return label;
    }

    private static string TextOf(Component c) => c.Get<UiText>()!.Text;

    [Fact]
    public void Labels_follow_the_language_while_enabled_and_catch_up_when_enabled_again()
    {
        using var core = new CoreFixture();
        var resume = Label(core, "Resume", new SetGameMenusText { keyString = "#RESUME" });
        var skill = Label(core, "Attack", new SetSkillsText { keyString = "#ATTACKSTAT" });
        var tip = Label(core, "Tip", new SetTutorialsText { keyString = "#TARGETTUTORIAL2" });
        var hidden = Label(core, "Quit", new SetGameMenusText { keyString = "#QUIT" });
        // The Portuguese texts show that the fixture starts in that language and that the first
        // frame replaced the "as drawn" text.
        Assert.Equal(["Resumir", "Aumenta o Dano causado pelos golpes de espada:", "Sair"], new[] { TextOf(resume), TextOf(skill), TextOf(hidden) });

        hidden.Object.SetActive(false);
        core.Settings.SetGameLanguage(TranslationTable.English);
        Assert.Equal("Resume", TextOf(resume));
        Assert.Equal("Increases damage dealt by sword attacks:", TextOf(skill));
        Assert.Equal("-Hold the Lock button to release the target.", TextOf(tip));
        // The inactive label missed the change and keeps its Portuguese text until it is switched
        // on again.
        Assert.Equal("Sair", TextOf(hidden));
        Assert.Contains("Update Text", core.Log.Infos);

        hidden.Object.SetActive(true);
        Assert.Equal("Quit", TextOf(hidden));

        // A disabled label hears nothing: its handler is gone, not only skipped.
        hidden.Enabled = false;
        core.Settings.SetGameLanguage(TranslationTable.Portuguese);
        // Had the label still been listening, the switch to Portuguese would have turned this back
        // to "Sair".
        Assert.Equal("Quit", TextOf(hidden));
        core.Log.AssertNoErrors();
    }

    [Fact]
    public void A_missing_key_or_no_key_keeps_the_text_and_only_the_known_languages_move_the_label_or_change_the_logo()
    {
        using var core = new CoreFixture();
        var unknown = Label(core, "Unknown", new SetGameMenusText { keyString = "#NOSUCHKEY" }, "Designer text");
        // This label has no key, so its text stays while its position still moves between the two
        // given for the languages.
        var moving = Label(core, "Moving", new SetGameMenusText { setPosition = true, portPosition = new Vector2(10, 0), engPosition = new Vector2(-30, 0) }, "No key");
        var logo = Label(core, "Logo", new SetGameMenusText { keyString = SetGameMenusText.TitleKey, isImage = true, titlePort = LogoPt, titleEng = LogoEn });
        // It is marked as an image and has both sprites, but its key is not TitleKey, so its image
        // must stay without a sprite.
        var otherImage = Label(core, "Badge", new SetGameMenusText { keyString = "#QUIT", isImage = true, titlePort = LogoPt, titleEng = LogoEn });
        Assert.Equal(new Vector2(10, 0), moving.Get<UiRect>()!.AnchoredPosition);
        Assert.Same(LogoPt, logo.Get<UiImage>()!.Sprite);

        core.Settings.SetGameLanguage(TranslationTable.English);
        Assert.Equal(("Designer text", "No key"), (TextOf(unknown), TextOf(moving)));
        Assert.Equal(new Vector2(-30, 0), moving.Get<UiRect>()!.AnchoredPosition);
        Assert.Same(LogoEn, logo.Get<UiImage>()!.Sprite);
        Assert.Null(otherImage.Get<UiImage>()!.Sprite);

        // A language outside the two empties the texts; labels, positions and the logo stay as they were.
        core.Settings.SetGameLanguage(2);
        Assert.Equal("Designer text", TextOf(unknown));
        Assert.Equal(new Vector2(-30, 0), moving.Get<UiRect>()!.AnchoredPosition);
        Assert.Same(LogoEn, logo.Get<UiImage>()!.Sprite);
        core.Log.AssertNoErrors();
    }

    [Fact]
    public void A_comic_page_shows_the_text_set_of_the_language_it_opens_in_and_keeps_it()
    {
        using var core = new CoreFixture();
        SceneObject page = core.Stage.Create("Page");
        SceneObject pt = core.Stage.Create("TextPt", page);
        SceneObject en = core.Stage.Create("TextEn", page);
        // The page is switched off before the component is added, so that its first opening comes
        // after the language is chosen.
        page.SetActive(false);
        page.Add(new SetCinematicsText { portText = [pt], engText = [en] });

        core.Settings.SetGameLanguage(TranslationTable.English);
        page.SetActive(true);
        Assert.Equal((false, true), (pt.ActiveSelf, en.ActiveSelf));
        core.Settings.SetGameLanguage(TranslationTable.Portuguese);
        // The language is now Portuguese, yet the English set stays up, so the text cannot change
        // under a reader while the page is open.
        Assert.Equal((false, true), (pt.ActiveSelf, en.ActiveSelf));
    }
}
