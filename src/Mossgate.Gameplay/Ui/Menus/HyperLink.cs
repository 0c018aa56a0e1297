using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Ui.Menus;

/// <summary>
/// The credits button's web link. The address is a setting in the data folder's settings file, so it can
/// change without a new build; only an http or https address is ever opened, and never through a shell.
/// </summary>
public sealed class HyperLink : Component
{
    /// <summary>The setting that holds the maker's web address; empty means no link.</summary>
    public const string SettingKey = "creditsLink";

    /// <summary>The address set now, trimmed; empty when none is set or there is no settings file.</summary>
    public string Address => GamePlatform.Of(Stage)?.Settings.GetString(SettingKey).Trim() ?? string.Empty;

    /// <summary>Opens the address in the browser; true when it was handed to the browser.</summary>
    public bool OpenLink()
    {
        string address = Address;
        if (address.Length == 0)
        {
            return false;
        }

        if (!PlatformServices.IsWebLink(address, out _))
        {
            Log.Error($"The credits link '{address}' is not an http or https address; it is not opened.");
            return false;
        }

        return GamePlatform.Of(Stage)!.OpenLink(address);
    }

    protected override void OnCreated()
    {
        // The key is written once, empty, so whoever edits the settings file finds where the address goes.
        IPlatformServices? platform = GamePlatform.Of(Stage);
        if (platform is { DataFolderWritable: true } && !platform.Settings.HasKey(SettingKey))
        {
            platform.Settings.SetString(SettingKey, string.Empty);
            platform.Settings.Save();
        }
    }
}
