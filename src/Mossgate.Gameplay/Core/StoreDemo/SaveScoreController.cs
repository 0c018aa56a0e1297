using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Core.StoreDemo;

/// <summary>An area that saves the score shown in the world when the player steps in.</summary>
public sealed class SaveScoreController : Component
{
    public string prefsScoreSaved = DemoStore.ScoreKey;
    public string prefsScoreToLoad = DemoStore.ScoreKey;
    public UiText? scoreDisplayUI;
    public UiText? gameScore;

    public void UpdateUI() => DemoStore.Show(scoreDisplayUI, DemoStore.Whole(DemoStore.Of(Stage).GetInt(prefsScoreToLoad)));

    protected override void OnTriggerBegan(Collider other)
    {
        if (DemoStore.IsPlayer(other) && WorldNumber.TrySave(this, gameScore, prefsScoreSaved))
        {
            UpdateUI();
        }
    }
}
