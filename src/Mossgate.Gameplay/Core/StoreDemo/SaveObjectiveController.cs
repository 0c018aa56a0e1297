using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Core.StoreDemo;

/// <summary>An area that marks the objective reached when the player steps in, if it is the objective's area.</summary>
public sealed class SaveObjectiveController : Component
{
    public const int Reached = 1;

    public string prefsObjectiveSaved = DemoStore.ObjectiveKey;
    public string prefsObjectiveToLoad = DemoStore.ObjectiveKey;
    public UiText? objectiveDisplayUI;
    public bool objective1;

    /// <summary>"True" once reached; any other stored value leaves the label as it is.</summary>
    public void UpdateUI()
    {
        if (DemoStore.Of(Stage).GetInt(prefsObjectiveToLoad) == Reached)
        {
            DemoStore.Show(objectiveDisplayUI, DemoStore.ReachedText);
        }
    }

    protected override void OnTriggerBegan(Collider other)
    {
        if (objective1 && DemoStore.IsPlayer(other))
        {
            DemoStore.Write(Stage, store => store.SetInt(prefsObjectiveSaved, Reached));
            UpdateUI();
        }
    }
}
