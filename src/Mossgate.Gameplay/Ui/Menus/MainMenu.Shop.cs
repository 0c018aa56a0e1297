using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Ui.Menus;

/// <summary>The pause menu's skills and stats screens: each opens in place of the pause panel and goes back to it.</summary>
public sealed partial class MainMenu
{
    /// <summary>Opens a screen of the pause menu over the paused level, the focus on its first row.</summary>
    public void OpenPlayerMenu(SceneObject panel)
    {
        inMainMenu = false;
        ShowOnly(panel);
    }

    /// <summary>Closes a screen of the pause menu and gives the focus back where the player left the pause panel.</summary>
    public void BackFromPlayerMenu(SceneObject panel)
    {
        panel.SetActive(false);
        mainMenuPanel?.SetActive(true);
        UiSystem.For(Stage).Focused = returnFocus;
        returnFocus = null;
    }
}
