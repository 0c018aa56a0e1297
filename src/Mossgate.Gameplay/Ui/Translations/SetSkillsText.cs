/*
 * Feeds TranslatedLabel the skills dictionary and the text component to write.
 */
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Ui.Translations;

/// <summary>A label of the skills shop.</summary>
public sealed class SetSkillsText : TranslatedLabel
{
    public bool isImage;
    public UiText? skillText;

    protected override TranslationDictionary? Dictionary => Skills_TranslationDictionary.GetInstance(Stage);

    /// <summary>
    /// A found component is kept; null is looked up again.
    /// </summary>
    protected override UiText? Label => skillText ??= Get<UiText>();
}
