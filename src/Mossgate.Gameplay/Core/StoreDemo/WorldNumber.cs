using System.Globalization;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Core.StoreDemo;

/// <summary>The whole number a world text shows, saved under a key; any other text is reported and not saved.</summary>
internal static class WorldNumber
{
    public static bool TrySave(Component saver, UiText? text, string key)
    {
        string shown = text?.Text ?? string.Empty;
        if (!int.TryParse(shown, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
        {
            saver.Log.Error($"{saver.Object.Path}: '{shown}' is not a whole number; '{key}' was not saved");
            return false;
        }

        DemoStore.Write(saver.Stage, store => store.SetInt(key, value));
        return true;
    }
}
