/*
 * Checks what PlatformServices offers the game: opening links, a data folder with settings, the
 * window's area and a quit request. Failures are expected to come back as false plus one logged
 * error, not as exceptions. RecordingLauncher stands in for the system's link opener, so the tests
 * see exactly which addresses would be opened.
 */
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Platform;

public sealed class PlatformServicesTests
{
    private sealed class RecordingLauncher : ILinkLauncher
    {
        public List<Uri> Opened { get; } = [];

        /// <summary>
        /// When set, Launch throws this before recording anything, like a system without an opener.
        /// </summary>
        public Exception? Failure { get; set; }

        public void Launch(Uri address)
        {
            if (Failure is not null)
            {
                throw Failure;
            }

            Opened.Add(address);
        }
    }

    /// <summary>
    /// Covers other schemes, plain paths and names, an empty string and a web scheme with no host.
    /// Each must be refused before the launcher is called, with one error logged.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/a")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("calc.exe")]
    [InlineData("example.com")]
    [InlineData("")]
    [InlineData("http://")]
    public void OnlyWebLinksReachTheLauncher(string url)
    {
        using var dir = new TempFolder();
        var log = new Log();
        var errors = new TestLog(log);
        var launcher = new RecordingLauncher();
        var platform = new PlatformServices(dir.Path, log, launcher);

        Assert.False(platform.OpenLink(url));
        Assert.Empty(launcher.Opened);
        Assert.Single(errors.TakeErrors());
    }

    /// <summary>
    /// The second case has an upper-case scheme, a space and a semicolon. The scheme must match
    /// regardless of case, and the rest must arrive inside one Uri instead of being cut at the
    /// space.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/credits")]
    [InlineData("HTTP://Example.com/a b;rm -rf ~")]
    public void AWebLinkIsHandedOverWhole(string url)
    {
        using var dir = new TempFolder();
        var log = new Log();
        var errors = new TestLog(log);
        var launcher = new RecordingLauncher();
        var platform = new PlatformServices(dir.Path, log, launcher);

        Assert.True(platform.OpenLink(url));

        Uri opened = Assert.Single(launcher.Opened);
        Assert.Equal(new Uri(url), opened);
        errors.AssertNoErrors();
    }

    [Fact]
    public void WithoutALauncherOrWithABrokenOneNothingOpensAndPlayGoesOn()
    {
        using var dir = new TempFolder();
        var log = new Log();
        var errors = new TestLog(log);

        // Having no launcher is a normal setup, so the link is declined without an error.
        Assert.False(new PlatformServices(dir.Path, log).OpenLink("https://example.com"));
        errors.AssertNoErrors();

        var broken = new RecordingLauncher { Failure = new System.ComponentModel.Win32Exception("no opener") };
        // The launcher's exception is caught and its message ends up in the log, so the caller
        // sees only false.
        Assert.False(new PlatformServices(dir.Path, log, broken).OpenLink("https://example.com"));
        Assert.Contains("no opener", Assert.Single(errors.TakeErrors()));
    }

    [Fact]
    public void AMissingDataFolderIsMadeAndTheSafeAreaIsTheWindow()
    {
        using var dir = new TempFolder();
        // Two levels are missing, so the parent has to be made too.
        string folder = Path.Combine(dir.Path, "a", "b");
        var log = new Log();
        var errors = new TestLog(log);

        // Screen is set after the constructor has run, so SafeArea must follow the later value.
        var platform = new PlatformServices(folder, log) { Screen = new PixelRect(0, 0, 1600, 900) };

        Assert.True(Directory.Exists(folder));
        Assert.True(platform.DataFolderWritable);
        Assert.Equal(new PixelRect(0, 0, 1600, 900), platform.SafeArea);
        Assert.Equal(PlatformIdentity.Desktop, platform.Identity);
        // Finding out whether the folder is writable must leave no file behind, and settings are
        // not written until saved.
        Assert.Empty(Directory.GetFiles(folder));
        Assert.False(platform.QuitRequested);
        // Quit only raises a flag for the host to read; the process keeps running, or the test
        // could not go on.
        platform.Quit();
        Assert.True(platform.QuitRequested);
        errors.AssertNoErrors();
    }

    [Fact]
    public void ADataFolderThatCannotBeWrittenGivesOneLineAndPlayGoesOn()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("file"), "x");
        var log = new Log();
        var errors = new TestLog(log);

        // A folder below a plain file can never be made, even for a superuser.
        var platform = new PlatformServices(Path.Combine(dir.File("file"), "Mossgate"), log);

        Assert.False(platform.DataFolderWritable);
        // Taking the errors here empties the log, so the single error expected below belongs to
        // the save alone.
        Assert.Contains("cannot be written", Assert.Single(errors.TakeErrors()));
        platform.Settings.SetInt("ScoreSaved", 1);
        Assert.False(platform.Settings.Save());
        Assert.Single(errors.TakeErrors());
        // Settings keep working from memory for the session even though nothing reaches the disk.
        Assert.Equal(1, platform.Settings.GetInt("ScoreSaved"));
    }
}
