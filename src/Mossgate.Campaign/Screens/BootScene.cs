using System.Numerics;
using Mossgate.Campaign.Templates.Core;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Loading;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Screens;

/// <summary>
/// The first scene: the persistent managers, then the start-up steps. With a save the game goes on to
/// the title; on a first start (or with a save that could not be read) the language menu asks first.
/// </summary>
public static class BootScene
{
    /// <summary>The language step waits until the save has had its chance to load.</summary>
    public const float LanguageStepSeconds = 1.1f;

    public static void Build(Stage stage)
    {
        GameManagerTemplate.Template.Create(stage, Vector2.Zero);

        UiBuilder ui = UiLook.Builder(stage);
        Canvas canvas = ui.Canvas("BootCanvas");
        ui.Image(canvas.Object, "Backdrop", null, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiLook.Night);
        UiImage menu = ui.Panel(canvas.Object, "LanguageMenu", UiAnchor.Center, Vector2.Zero, new Vector2(720, 420));
        ui.Text(menu.Object, "LanguageTitle", "Idioma · Language", UiAnchor.Top, new Vector2(0, -70), new Vector2(640, 80), 52f);

        SceneObject startUp = stage.Create("StartUp");
        SceneReaction next = startUp.Add(new SceneReaction { nextLevel = SceneNames.MainMenu });
        CheckGameStarted check = startUp.Add(new CheckGameStarted { reactionScript = next, languageMenu = menu.Object });
        startUp.Add(new StartUpSteps { Check = check });

        UiButton portuguese = ui.Button(menu.Object, "PortugueseButton", "Português", UiAnchor.Center, new Vector2(0, 10), new Vector2(420, 96), () => Choose(stage, 0, next));
        ui.Button(menu.Object, "EnglishButton", "English", UiAnchor.Center, new Vector2(0, -110), new Vector2(420, 96), () => Choose(stage, 1, next));
        ui.Screen(menu.Object, firstSelected: portuguese);
        menu.Object.SetActive(false);
    }

    private static void Choose(Stage stage, int language, SceneReaction next)
    {
        GameSettings.GetInstance(stage)?.SetGameLanguage(language);
        next.LoadLevel();
    }

    /// <summary>The first scene's bindings: the start-up routine at once, the language step once the save is read.</summary>
    private sealed class StartUpSteps : Component
    {
        public CheckGameStarted? Check { get; init; }

        protected override void OnFirstFrame()
        {
            Check!.CheckStart();
            StartRoutine(LanguageStep());
        }

        private IEnumerator<Wait> LanguageStep()
        {
            yield return Wait.Seconds(LanguageStepSeconds);
            Check!.LanguageScene();
        }
    }
}
