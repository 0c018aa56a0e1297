using Mossgate.Campaign.Templates.World.Cinematics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Campaign.Screens;

/// <summary>
/// Keeps the keyboard's focus on the button that leads on: the next button while it is offered, the skip
/// button once the comic has ended, and nothing in between, so that Enter or Space never skips by surprise.
/// </summary>
public sealed class ComicsScreenFocus : Component
{
    public Comic? comic;

    protected override void OnFrame()
    {
        Comic shown = comic!;
        bool ended = shown.Skip.Object.ActiveSelf && !shown.Cinematic.screenButton!.ActiveSelf;
        shown.Skip.Navigable = ended;
        UiButton? wanted = shown.Next.Object.ActiveSelf ? shown.Next : ended ? shown.Skip : null;
        UiSystem system = UiSystem.For(Stage);
        if (system.Focused != wanted)
        {
            system.Focused = wanted;
        }
    }
}
