using Mossgate.Campaign.Templates.World.Cinematics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core.Loading;

namespace Mossgate.Campaign.Screens;

/// <summary>
/// A comic on a screen of its own: the pages one after the other with their captions, the next button (or
/// Enter, Space, a click), and the skip button, which leads on to the comic's next scene.
/// </summary>
public static class ComicsScreen
{
    /// <summary>The opening comic's scene; it leads into the first level.</summary>
    public const string OpeningScene = "Comic_Opening";

    public const string OpeningNextScene = "Level1";

    public static readonly ComicSettings Opening = Comics.Opening;

    public static void Register(SceneCatalog scenes) => scenes.Register(OpeningScene, stage => Build(stage, Opening, OpeningNextScene));

    /// <summary>Lays out <paramref name="settings"/>'s comic; skipping it, or going on at its end, loads <paramref name="nextScene"/>.</summary>
    public static Comic Build(Stage stage, ComicSettings settings, string nextScene)
    {
        Comic comic = ComicTemplate.Create(stage, settings);
        comic.Skip.Clicked += () => Loader.Load(stage, nextScene);
        comic.Canvas.Add(new ComicsScreenFocus { comic = comic });
        comic.Canvas.Add(new UiScreen { CancelButton = comic.Skip });
        return comic;
    }
}
