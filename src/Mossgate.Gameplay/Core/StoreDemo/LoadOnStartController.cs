/*
 * Copies saved demo values from the settings store to their labels in a single pass on the first
 * frame, and writes nothing back. Each value is guarded by its own key check, so one missing entry
 * does not stop the others.
 */
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Core.StoreDemo;

/// <summary>Shows every stored value on its label when the scene starts; absent keys leave their labels alone.</summary>
public sealed class LoadOnStartController : Component
{
    /// <summary>
    /// SaveAudioController writes straight to DemoStore.VolumeKey, so a different key here would
    /// miss the volume it saves.
    /// </summary>
    public string prefsVolumeSaved = DemoStore.VolumeKey;
    public string prefsScoreSaved = DemoStore.ScoreKey;
    public string prefsHealthSaved = DemoStore.HealthKey;
    public string prefsLevelSaved = DemoStore.LevelKey;
    public string prefsObjectiveSaved = DemoStore.ObjectiveKey;
    public UiText? volumeDisplayUI;
    public UiText? scoreDisplayUI;
    public UiText? healthDisplayUI;
    public UiText? levelDisplayUI;
    public UiText? objectiveDisplayUI;

    protected override void OnFirstFrame()
    {
        KeyValueStore store = DemoStore.Of(Stage);
        if (store.HasKey(prefsVolumeSaved))
        {
            // The stored float goes through the one-decimal format, so 1 shows as "1.0".
            DemoStore.Show(volumeDisplayUI, DemoStore.Volume(store.GetFloat(prefsVolumeSaved)));
        }

        if (store.HasKey(prefsScoreSaved))
        {
            DemoStore.Show(scoreDisplayUI, DemoStore.Whole(store.GetInt(prefsScoreSaved)));
        }

        if (store.HasKey(prefsHealthSaved))
        {
            DemoStore.Show(healthDisplayUI, DemoStore.Whole(store.GetInt(prefsHealthSaved)));
        }

        if (store.HasKey(prefsLevelSaved))
        {
            DemoStore.Show(levelDisplayUI, store.GetString(prefsLevelSaved));
        }

        // Having the key is not enough here: a stored 1 shows "True", while a stored 0 leaves the
        // label untouched.
        if (store.HasKey(prefsObjectiveSaved) && store.GetInt(prefsObjectiveSaved) == SaveObjectiveController.Reached)
        {
            DemoStore.Show(objectiveDisplayUI, DemoStore.ReachedText);
        }
    }
}
