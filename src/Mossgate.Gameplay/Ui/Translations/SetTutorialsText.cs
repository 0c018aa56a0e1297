/*
 * Supplies TranslatedLabel with the tutorials dictionary and its target text.
 */
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Ui.Translations;

/// <summary>A label of a tutorial page.</summary>
public sealed class SetTutorialsText : TranslatedLabel
{
    public bool isImage;
    public UiText? tutorialText;

    /// <summary>
    /// While this is null, SetText keeps the label's existing text.
    /// </summary>
    protected override TranslationDictionary? Dictionary => Tutorials_TranslationDictionary.GetInstance(Stage);

    protected override UiText? Label => tutorialText ??= Get<UiText>();
}
