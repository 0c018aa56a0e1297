using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Ui.Translations;

namespace Mossgate.Campaign.Screens.Title;

/// <summary>A gold bar under the button of the language in use; it moves as soon as the language changes.</summary>
public sealed class LanguageMark : Component
{
    public const float BarHeight = 8f;

    private GameSettings? listening;

    public UiImage? Portuguese { get; init; }

    public UiImage? English { get; init; }

    /// <summary>Puts a bar under each of the two buttons and the mark on the Portuguese one's parent.</summary>
    public static LanguageMark Under(Stage stage, UiBuilder ui, UiButton portuguese, UiButton english)
    {
        UiImage Bar(UiButton b) =>
            ui.Image(b.Object, "Chosen", UiLook.Picture(stage, "ui/white"), UiAnchor.StretchBottom, new Vector2(0, -16), new Vector2(-60, BarHeight), UiLook.Gold);
        return portuguese.Object.Parent!.Add(new LanguageMark { Portuguese = Bar(portuguese), English = Bar(english) });
    }

    protected override void OnEnabled()
    {
        listening = GameSettings.GetInstance(Stage);
        if (listening is not null)
        {
            listening.OnChangingLanguage += Changed;
        }

        Show();
    }

    protected override void OnDisabled()
    {
        if (listening is not null)
        {
            listening.OnChangingLanguage -= Changed;
            listening = null;
        }
    }

    private void Changed(object? sender, EventArgs e) => Show();

    private void Show()
    {
        int language = GameSettings.GetInstance(Stage)?.SET_GameLanguage ?? TranslationTable.Portuguese;
        if (Portuguese is not null)
        {
            Portuguese.Enabled = language == TranslationTable.Portuguese;
        }

        if (English is not null)
        {
            English.Enabled = language == TranslationTable.English;
        }
    }
}
