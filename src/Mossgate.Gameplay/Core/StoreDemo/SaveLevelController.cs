using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Core.StoreDemo;

/// <summary>An area that saves the name of the scene it is in when the player steps in.</summary>
public sealed class SaveLevelController : Component
{
    public string prefsLevelSaved = DemoStore.LevelKey;
    public string prefsLevelToLoad = DemoStore.LevelKey;
    public UiText? levelDisplayUI;

    public void UpdateUI() => DemoStore.Show(levelDisplayUI, DemoStore.Of(Stage).GetString(prefsLevelToLoad));

    protected override void OnTriggerBegan(Collider other)
    {
        if (DemoStore.IsPlayer(other))
        {
            string scene = Stage.CurrentScene;
            DemoStore.Write(Stage, store => store.SetString(prefsLevelSaved, scene));
            UpdateUI();
        }
    }
}
