/*
 * Serves the skills table to SetSkillsText labels through GetInstance.
 */
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Ui.Translations;

/// <summary>The skills shop's texts.</summary>
public sealed class Skills_TranslationDictionary : TranslationDictionary
{
    /// <summary>
    /// The map starts empty and SetDictionaryLanguage fills it, so earlier lookups return null.
    /// </summary>
    public Skills_TranslationDictionary()
        : base("skills")
    {
    }

    public static Skills_TranslationDictionary? GetInstance(Stage stage) => Singletons.Get<Skills_TranslationDictionary>(stage);

    protected override void OnCreated() => Singletons.MakeSingleton(this);
}
