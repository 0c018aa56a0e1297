using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Screens;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Translations;
using Mossgate.Gameplay.World.Cinematics;

namespace Mossgate.Campaign.Templates.World.Cinematics;

/// <summary>
/// A comic on a screen canvas: its pages one after the other, each caption in both languages (the page shows
/// the one it opens in), a next button at the end of the caption box, a skip button in the corner, and the
/// screen itself as a button: it turns an offered page, and otherwise calls up the skip button.
/// </summary>
public static class ComicTemplate
{
    public const string CanvasSuffix = "Comic";
    public const string PagesName = "Pages";
    public const string NextButtonName = "NextButton";
    public const string SkipButtonName = "SkipButton";
    public const string ScreenButtonName = "ScreenButton";

    /// <summary>Over the HUD and over the screen fade, which a cinematic area plays before the comic opens.</summary>
    public const int SortingOrder = ScreenFadeTemplate.SortingOrder + 10;

    public static readonly Vector2 PageSize = new(1920f, 1080f);
    public static readonly Vector2 NextSize = new(120f, 96f);
    public static readonly Vector2 SkipSize = new(170f, 84f);
    public static readonly Vector2 SkipPlace = new(-110f, -80f);
    public static readonly Vector2 ArrowSize = new(46f, 52f);

    /// <summary>The page atlas region of page <paramref name="number"/> (from 1) of a comic.</summary>
    public static string PagePicture(string comic, int number) => $"comics/{comic}/page{number}";

    /// <summary>The caption key of page <paramref name="number"/> (from 1) of a comic.</summary>
    public static string CaptionKey(string comic, int number) => $"#COMIC_{comic.ToUpperInvariant()}_{number}";

    /// <summary>How many pages a comic has: its pictures are numbered from 1 without gaps.</summary>
    public static int PageCount(Stage stage, string comic)
    {
        AtlasIndex atlas = GameContent.Of(stage).Atlas;
        int count = 0;
        while (atlas.TryGet(PagePicture(comic, count + 1), out _))
        {
            count++;
        }

        return count;
    }

    /// <summary>Builds the comic, its canvas active; a comic without pages is a content error.</summary>
    public static Comic Create(Stage stage, ComicSettings settings)
    {
        int pages = PageCount(stage, settings.Comic);
        if (pages == 0)
        {
            throw new InvalidDataException($"comic '{settings.Comic}' has no pages");
        }

        Comic? made = null;
        new Template(settings.Comic + CanvasSuffix, s => (made = Build(s, settings, pages)).Canvas).Create(stage, Vector2.Zero);
        return made!;
    }

    private static Comic Build(Stage stage, ComicSettings settings, int pageCount)
    {
        GameContent content = GameContent.Of(stage);
        UiBuilder ui = UiLook.Builder(stage);
        Canvas canvas = ui.Canvas(settings.Comic + CanvasSuffix, SortingOrder);
        var cinematic = new CinematicSystem { StartWake = settings.StartWake, endMusic = settings.EndMusic };

        // The backdrop comes with the pages, so that a comic waiting for its area shows nothing.
        cinematic.framesGroup = ui.Group(canvas.Object, PagesName, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).Object;
        ui.Image(cinematic.framesGroup, "Backdrop", null, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiLook.Night).RaycastTarget = false;
        cinematic.framesGroup.SetActive(settings.StartWake);

        UiButton screen = ui.Button(canvas.Object, ScreenButtonName, string.Empty, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        screen.Get<UiImage>()!.Color = Color.Clear;
        screen.Navigable = false;

        var captions = TranslationTable.Embedded("comics");
        var frames = new SceneObject[pageCount];
        for (int i = 0; i < pageCount; i++)
        {
            frames[i] = Page(stage, cinematic, settings, captions, i + 1);
        }

        cinematic.frames = frames;
        cinematic.nextButtonSprite = content.Picture("ui/button/normal");
        cinematic.nextButtonReadySrpite = content.Picture("ui/button/focused");
        cinematic.skipButtonSprite = cinematic.nextButtonSprite;
        cinematic.skipButtonReadySprite = cinematic.nextButtonReadySrpite;

        UiButton next = ui.Button(canvas.Object, NextButtonName, string.Empty, UiAnchor.Center,
            ComicCaption.BoxCentre + new Vector2((ComicCaption.BoxSize.X - ComicCaption.ButtonRoom) / 2f, 0f), NextSize, cinematic.TurnPage);
        Arrows(ui, content, next.Object, 1);
        UiButton skip = ui.Button(canvas.Object, SkipButtonName, string.Empty, UiAnchor.TopRight, SkipPlace, SkipSize);
        Arrows(ui, content, skip.Object, 2);
        cinematic.nextButton = next.Object;
        cinematic.skipButton = skip.Object;
        cinematic.screenButton = screen.Object;
        screen.Clicked += () =>
        {
            if (next.Object.ActiveSelf)
            {
                cinematic.TurnPage();
            }
            else
            {
                cinematic.CallButtons();
            }
        };

        canvas.Object.Add(cinematic);
        return new Comic(canvas.Object, cinematic, next, skip, screen);
    }

    private static SceneObject Page(Stage stage, CinematicSystem cinematic, ComicSettings settings, TranslationTable captions, int number)
    {
        GameContent content = GameContent.Of(stage);
        var ui = new UiBuilder(stage);
        bool tilt = settings.TiltUpPages.Contains(number);
        UiImage image = ui.Image(cinematic.framesGroup!, $"Page{number}", content.Picture(PagePicture(settings.Comic, number)), UiAnchor.Center, Vector2.Zero, PageSize,
            Color.White.WithAlpha(0f));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        SceneObject page = image.Object;

        var behaviour = new SceneBehaviour
        {
            cinematicScript = cinematic,
            animator = ComicPageAnimation.Add(image),
            sceneTime = settings.PageSeconds,
            textTime = settings.CaptionSeconds,
            fadeSpeed = settings.FadeSpeed,
            FadeIn = !tilt,
            TiltUp = tilt,
            playAudio = settings.PageSound is not null,
            audio = settings.PageSound is null ? null : content.Sound(settings.PageSound),
            playMusic = number == 1 && settings.Music is not null,
            music = number == 1 && settings.Music is not null ? content.Sound(settings.Music) : null,
        };
        page.Add(behaviour);

        string key = CaptionKey(settings.Comic, number);
        SceneObject portuguese = ComicCaption.Build(stage, page, "CaptionPT", captions.Text(key, TranslationTable.Portuguese) ?? key);
        SceneObject english = ComicCaption.Build(stage, page, "CaptionEN", captions.Text(key, TranslationTable.English) ?? key);
        page.Add(new SetCinematicsText { portText = [portuguese], engText = [english] });
        page.SetActive(false);
        return page;
    }

    private static void Arrows(UiBuilder ui, GameContent content, SceneObject button, int count)
    {
        SpriteRegion arrow = content.Picture("ui/arrow_right");
        float step = ArrowSize.X * 0.75f;
        for (int i = 0; i < count; i++)
        {
            float x = (i - ((count - 1) / 2f)) * step;
            UiImage image = ui.Image(button, $"Arrow{i + 1}", arrow, UiAnchor.Center, new Vector2(x, 0f), ArrowSize);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }
    }
}
