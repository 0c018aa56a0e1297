/*
 * Binds the inherited key lookup to the menus table, for the labels of SetGameMenusText.
 */
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Ui.Translations;

/// <summary>The menus' texts.</summary>
public sealed class GameMenus_TranslationDictionary : TranslationDictionary
{
    /// <summary>
    /// The area name selects text/menus.tsv, parsed when Table is first read.
    /// </summary>
    public GameMenus_TranslationDictionary()
        : base("menus")
    {
    }

    public static GameMenus_TranslationDictionary? GetInstance(Stage stage) => Singletons.Get<GameMenus_TranslationDictionary>(stage);

    protected override void OnCreated() => Singletons.MakeSingleton(this);
}
