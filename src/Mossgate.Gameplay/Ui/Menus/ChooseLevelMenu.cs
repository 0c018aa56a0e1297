using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Ui.Menus;

/// <summary>The level chooser: each time it opens it offers the buttons of the unlocked levels only.</summary>
public sealed class ChooseLevelMenu : Component
{
    /// <summary>How many levels the campaign has.</summary>
    public const int LevelCount = 10;

    public SceneObject? Level1Button, Level2Button, Level3Button, Level4Button, Level5Button,
        Level6Button, Level7Button, Level8Button, Level9Button, Level10Button;

    /// <summary>The scene name of level <paramref name="number"/>, from 1.</summary>
    public static string LevelName(int number) => "Level" + number;

    /// <summary>Shows the buttons of levels 1 to the unlocked count and hides the rest; a count outside 1..10 changes nothing.</summary>
    public void SetChooseLevels()
    {
        int unlocked = GameManager.GetInstance(Stage)?.unlockedLevels ?? 0;
        if (unlocked is < 1 or > LevelCount)
        {
            return;
        }

        SceneObject?[] buttons = Buttons();
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i]?.SetActive(i < unlocked);
        }
    }

    /// <summary>The ten button fields in level order.</summary>
    public SceneObject?[] Buttons() =>
        [Level1Button, Level2Button, Level3Button, Level4Button, Level5Button, Level6Button, Level7Button, Level8Button, Level9Button, Level10Button];

    /// <summary>Sets the button of level <paramref name="number"/>, from 1, as a designer would.</summary>
    public void SetButton(int number, SceneObject button)
    {
        switch (number)
        {
            case 1: Level1Button = button; break;
            case 2: Level2Button = button; break;
            case 3: Level3Button = button; break;
            case 4: Level4Button = button; break;
            case 5: Level5Button = button; break;
            case 6: Level6Button = button; break;
            case 7: Level7Button = button; break;
            case 8: Level8Button = button; break;
            case 9: Level9Button = button; break;
            case 10: Level10Button = button; break;
            default: throw new ArgumentOutOfRangeException(nameof(number), number, "levels are numbered 1 to 10");
        }
    }

    protected override void OnEnabled() => SetChooseLevels();
}
