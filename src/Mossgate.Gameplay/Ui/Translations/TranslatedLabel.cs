using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Ui.Translations;

/// <summary>
/// A label that shows its key's text from one area's dictionary and follows every language change while
/// enabled; a disabled label catches up when it is next enabled. A key the dictionary lacks keeps the
/// label's text as it is, so a missing row shows the designer's text rather than nothing.
/// </summary>
public abstract class TranslatedLabel : Component
{
    public string keyString = string.Empty;
    public bool setPosition;
    public Vector2 portPosition;
    public Vector2 engPosition;
    public UiRect? UITransform;

    private GameSettings? listening;

    /// <summary>The area's dictionary this label reads.</summary>
    protected abstract TranslationDictionary? Dictionary { get; }

    /// <summary>The text this label writes, taken from its own object when the designer left it empty.</summary>
    protected abstract UiText? Label { get; }

    /// <summary>The language the settings hold now; Portuguese before the settings exist.</summary>
    protected int Language => GameSettings.GetInstance(Stage)?.SET_GameLanguage ?? TranslationTable.Portuguese;

    /// <summary>Writes the key's text in the current language, then moves to the language's position.</summary>
    public virtual void SetText()
    {
        if (Label is { } label && keyString.Length > 0 && Dictionary?.Lookup(keyString) is { } text)
        {
            label.Text = text;
        }

        MoveToLanguagePosition();
    }

    protected override void OnEnabled()
    {
        Listen();
        SetText();
    }

    protected override void OnFirstFrame()
    {
        UITransform ??= Get<UiRect>();
        Dictionary?.SetDictionaryLanguage();
        Listen();
        SetText();
    }

    protected override void OnDisabled()
    {
        if (listening is not null)
        {
            listening.OnChangingLanguage -= OnLanguageChanged;
            listening = null;
        }
    }

    /// <summary>Moves the label to the position set for the current language; other languages leave it.</summary>
    protected void MoveToLanguagePosition()
    {
        if (!setPosition || (UITransform ??= Get<UiRect>()) is not { } rect)
        {
            return;
        }

        switch (Language)
        {
            case TranslationTable.Portuguese: rect.AnchoredPosition = portPosition; break;
            case TranslationTable.English: rect.AnchoredPosition = engPosition; break;
        }
    }

    // A label enabled in the same step as the managers finds the settings only at its first frame.
    private void Listen()
    {
        GameSettings? settings = GameSettings.GetInstance(Stage);
        if (settings is null || settings == listening)
        {
            return;
        }

        OnDisabled();
        settings.OnChangingLanguage += OnLanguageChanged;
        listening = settings;
    }

    private void OnLanguageChanged(object? sender, EventArgs e)
    {
        SetText();
        Log.Info("Update Text");
    }
}
