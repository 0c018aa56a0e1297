/*
 * Checks which addresses from the settings HyperLink hands to the launcher. Each test installs
 * PlatformServices with a Recorder as its launcher, so no browser opens and the recorded list
 * shows what got through.
 */
using Mossgate.Engine.Platform;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Ui.Menus;
using Mossgate.Tests.Gameplay.Core;

namespace Mossgate.Tests.Gameplay.Ui;

public sealed class HyperLinkTests
{
    private sealed class Recorder : ILinkLauncher
    {
        public List<Uri> Opened { get; } = [];

        public void Launch(Uri address) => Opened.Add(address);
    }

    [Theory]
    [InlineData("https://example.org/maker", true)]
    [InlineData("  http://example.org  ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("example.org; rm -rf ~", false)]
    public void Only_a_web_address_from_the_settings_is_opened(string address, bool opens)
    {
        using var core = new CoreFixture();
        var launcher = new Recorder();
        var platform = new PlatformServices(core.Folder, core.Stage.Log, launcher);
        GamePlatform.Use(core.Stage, platform);
        // The address is stored before the link is created and run for a frame, so the result does
        // not depend on when the link reads it.
        platform.Settings.SetString(HyperLink.SettingKey, address);
        HyperLink link = core.Stage.Create("CreditsLink").Add(new HyperLink());
        core.Stage.RunFrame();

        Assert.Equal(opens, link.OpenLink());
        Assert.Equal(opens ? 1 : 0, launcher.Opened.Count);
        // A refused address must leave one error in the log, while a missing one, tested below,
        // leaves none.
        Assert.Equal(opens ? 0 : 1, core.Log.TakeErrors().Count);
    }

    [Fact]
    public void With_no_address_set_the_link_does_nothing_and_the_settings_file_gets_an_empty_key_to_fill_in()
    {
        using var core = new CoreFixture();
        var launcher = new Recorder();
        GamePlatform.Use(core.Stage, new PlatformServices(core.Folder, core.Stage.Log, launcher));
        HyperLink link = core.Stage.Create("CreditsLink").Add(new HyperLink());
        core.Stage.RunFrame();

        Assert.False(link.OpenLink());
        Assert.Empty(launcher.Opened);
        core.Log.AssertNoErrors();
        // A second store reads the file from disk, which proves that the key was written out and
        // not only held in memory.
        var reread = new KeyValueStore(Path.Combine(core.Folder, KeyValueStore.DefaultFileName), core.Stage.Log);
        Assert.True(reread.HasKey(HyperLink.SettingKey));
        Assert.Equal(string.Empty, reread.GetString(HyperLink.SettingKey));
    }
}
