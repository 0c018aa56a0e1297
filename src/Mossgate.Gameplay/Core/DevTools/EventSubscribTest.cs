using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Core.DevTools;

/// <summary>The other half of the event test: a world text that answers the invoker's event.</summary>
public sealed class EventSubscribTest : Component
{
    public const string WaitingText = "?";
    public const string BoomText = "BOOOOOMMMMMM!!!";

    public UiText? objTxt;

    public void SubscribReact()
    {
        Log.Info("space");
        objTxt!.Text = BoomText;
    }

    protected override void OnFirstFrame() => objTxt!.Text = WaitingText;
}
