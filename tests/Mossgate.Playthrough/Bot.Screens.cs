using Mossgate.Campaign;
using Mossgate.Campaign.Screens;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Playthrough;

/// <summary>The bot on the screens between the fights: menus, comics, tutorials, the death panel, and waiting out the game's own pauses.</summary>
public sealed partial class Bot
{

    /// <summary>Answers whatever screen is up; true when one was.</summary>
    private bool Screens()
    {
        string scene = Stage.CurrentScene;
        if (Visible("AdvertCard"))
        {
            hands.LetGo();
            Run(0.5);
            return true;
        }

        string? button = scene switch
        {
            _ when Visible("LanguageMenu") && Visible("EnglishButton") => "EnglishButton",
            _ when Visible("ReviveButton") => "ReviveButton",
            _ when Visible("RestartFromCheckpointButton") => "RestartFromCheckpointButton",
            _ when Visible("ConfirmPanel") => "ConfirmNoButton",
            _ when Visible("ResumeButton") => "ResumeButton",
            _ when Visible("NextPageButton") => "NextPageButton",
            _ when Visible("SkipButton") => "SkipButton",
            _ when Visible("ScreenButton") => "ScreenButton",
            SceneNames.MainMenu when Visible("StartGameButton") => "StartGameButton",
            SceneNames.MainMenu when Visible("ContinueGameButton") => "ContinueGameButton",
            _ => null,
        };

        if (button is null)
        {
            return false;
        }

        hands.LetGo();
        if (button is "ReviveButton" or "RestartFromCheckpointButton")
        {
            // The level's one revive (after its advert) stands the hero up where it fell; after that, the level restarts.
            Deaths++;
            Note(button == "ReviveButton" ? "died; revive" : "died; restart");
        }
        else
        {
            Note($"press {button}");
        }

        Pointer.Click(game, button);
        Run(0.3);
        return true;
    }

    private bool Visible(string name) => Hands.Visible(Stage, name);

    /// <summary>Plays frames for <paramref name="seconds"/>, noting every blow the hero takes as it lands.</summary>
    private void Run(double seconds)
    {
        long frames = (long)Math.Round(seconds / Clock.FrameSeconds);
        for (long i = 0; i < frames; i++)
        {
            game.RunFrame();
            if (Hero is { } hero)
            {
                NoteHurt(hero);
            }
        }
    }

    /// <summary>The credits are up: the campaign is over.</summary>
    public bool AtTheCredits => Stage.CurrentScene == TitleScreen.CreditsScene || Visible("CreditsPanel");
}
