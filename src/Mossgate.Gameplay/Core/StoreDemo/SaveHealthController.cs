using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Core.StoreDemo;

/// <summary>An area that saves the health shown in the world when the player steps in.</summary>
public sealed class SaveHealthController : Component
{
    public string prefsHealthSaved = DemoStore.HealthKey;
    public string prefsHealthToLoad = DemoStore.HealthKey;
    public UiText? healthDisplayUI;
    public UiText? gameHealth;

    public void UpdateUI() => DemoStore.Show(healthDisplayUI, DemoStore.Whole(DemoStore.Of(Stage).GetInt(prefsHealthToLoad)));

    protected override void OnTriggerBegan(Collider other)
    {
        if (DemoStore.IsPlayer(other) && WorldNumber.TrySave(this, gameHealth, prefsHealthSaved))
        {
            UpdateUI();
        }
    }
}
