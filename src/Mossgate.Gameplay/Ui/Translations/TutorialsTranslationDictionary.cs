/*
 * Serves the tutorials table to SetTutorialsText labels through GetInstance.
 */
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Ui.Translations;

/// <summary>The tutorials' texts.</summary>
public sealed class Tutorials_TranslationDictionary : TranslationDictionary
{
    /// <summary>
    /// A missing text/tutorials.tsv throws FileNotFoundException at the first read of Table, not
    /// here.
    /// </summary>
    public Tutorials_TranslationDictionary()
        : base("tutorials")
    {
    }

    public static Tutorials_TranslationDictionary? GetInstance(Stage stage) => Singletons.Get<Tutorials_TranslationDictionary>(stage);

    protected override void OnCreated() => Singletons.MakeSingleton(this);
}
