using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.StoreDemo;

/// <summary>The demo's load button: straight into the saved scene, when there is one and it exists.</summary>
public sealed class LoadLevelController : Component
{
    public string prefsLevelToLoad = DemoStore.LevelKey;

    public void LoadGameButton()
    {
        KeyValueStore store = DemoStore.Of(Stage);
        if (!store.HasKey(prefsLevelToLoad))
        {
            return;
        }

        string scene = store.GetString(prefsLevelToLoad);
        if (!Stage.Scenes.Contains(scene))
        {
            Log.Error($"{Object.Path}: the saved scene '{scene}' does not exist; nothing was loaded");
            return;
        }

        Stage.LoadScene(scene);
    }
}
