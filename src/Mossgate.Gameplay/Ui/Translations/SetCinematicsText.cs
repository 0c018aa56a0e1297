using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Ui.Translations;

/// <summary>
/// A comic page drawn with ready-made texts in both languages: it shows the set of the language it is
/// opened in. The page keeps that set while it stays open.
/// </summary>
public sealed class SetCinematicsText : Component
{
    public SceneObject[] portText = [];
    public SceneObject[] engText = [];

    protected override void OnCreated()
    {
        Show(portText, false);
        Show(engText, false);
    }

    protected override void OnEnabled()
    {
        switch (GameSettings.GetInstance(Stage)?.SET_GameLanguage)
        {
            case TranslationTable.Portuguese: Show(portText, true); break;
            case TranslationTable.English: Show(engText, true); break;
        }
    }

    private static void Show(SceneObject[] texts, bool active)
    {
        foreach (SceneObject text in texts)
        {
            text.SetActive(active);
        }
    }
}
