using System.Globalization;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Core.StoreDemo;

/// <summary>
/// What the key-value demo's controllers share: the platform's settings store, written through at once (the
/// store replaces its file whole, so a crash leaves the old values or the new), and how they show values.
/// </summary>
public static class DemoStore
{
    public const string VolumeKey = "VolumeValue";
    public const string HealthKey = "HealthSaved";
    public const string ScoreKey = "ScoreSaved";
    public const string LevelKey = "LevelSaved";
    public const string ObjectiveKey = "ObjectiveSaved";

    public const string ReachedText = "True";

    /// <summary>The platform's settings store; the demo cannot run on a stage without a host.</summary>
    public static KeyValueStore Of(Stage stage) =>
        GamePlatform.Of(stage)?.Settings ?? throw new InvalidOperationException("This stage has no settings store.");

    public static void Write(Stage stage, Action<KeyValueStore> change)
    {
        KeyValueStore store = Of(stage);
        change(store);
        store.Save();
    }

    public static bool IsPlayer(Collider other) => other.Object.Tag == Layers.PlayerTag;

    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The volume with one decimal, "0.5".</summary>
    public static string Volume(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    public static void Show(UiText? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
