using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Ui.Translations;

/// <summary>
/// One area's key-to-text map for the current language, rebuilt whole on each language change.
/// The three areas are the subclasses; each keeps the first live instance of its class.
/// </summary>
public abstract class TranslationDictionary : Component
{
    private readonly Lazy<TranslationTable> table;

    protected TranslationDictionary(string area) => table = new Lazy<TranslationTable>(() => TranslationTable.Embedded(area));

    public Dictionary<string, string> stringList = new(StringComparer.Ordinal);

    public TranslationTable Table => table.Value;

    /// <summary>Replaces the map with the rows of the settings' current language.</summary>
    public void SetDictionaryLanguage()
    {
        int language = GameSettings.GetInstance(Stage)?.SET_GameLanguage ?? TranslationTable.Portuguese;
        stringList = Table.ForLanguage(language);
    }

    /// <summary>The text for <paramref name="key"/>, or null when this language has none.</summary>
    public string? Lookup(string key) => stringList.TryGetValue(key, out string? text) ? text : null;
}
