using Mossgate.Engine.Audio;

namespace Mossgate.Tests.Bake;

public class SoundContentTests
{
    private static readonly string[] GameSounds =
    [
        "pickUpAmmo", "closeArenaDoor", "openArenaDoor", "openChest", "pickUpHealth", "lockedDoor", "leverTrigger",
        "pickUpKey", "pickUpCoin1", "pickUpCoin2", "breakWood", "unlocking", "openSpecialDoor", "closingWalls",
        "bridgeActive", "openDoor", "lockedChest", "openBigDoor", "spikeTrap", "dropCoin1", "dropCoin2", "dropCoin3",
        "dropCoin4", "hitWood", "buttonClick1", "buttonClick2", "cinematicsClick", "upgradePurchase",
        "basicExterior1", "basicInterior1", "basicInterior2",
    ];

    [Fact]
    public void The_games_sounds_and_music_bake_cleanly_under_the_peak_limit()
    {
        var content = Path.Combine(RepositoryRoot(), "content");
        var output = Path.Combine(Path.GetTempPath(), "mossgate-sound-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new StringWriter();
            Assert.True(Mossgate.Bake.Sound.SoundStage.Run(content, output, log) == 0, log.ToString());

            var ceiling = (short)(32768 * Math.Pow(10, -1.0 / 20));
            var clips = GameSounds.Select(n => $"sounds/{n}.wav").Append("music/title.wav")
                .Select(f => WavReader.Read(Path.Combine(output, f))).ToList();
            Assert.All(clips, clip =>
            {
                Assert.True(clip.Samples.All(s => Math.Abs((int)s) < ceiling), $"{clip.Name} peaks above -1 dBFS");
                Assert.True(Math.Abs(clip.Samples.Average(s => (double)s)) < 30, $"{clip.Name} has a DC offset");
            });
            var title = clips[^1];
            Assert.Equal(2, title.Channels);
            Assert.InRange(title.Duration, 60, 90);
        }
        finally
        {
            if (Directory.Exists(output))
                Directory.Delete(output, recursive: true);
        }
    }

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Mossgate.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no Mossgate.slnx above " + AppContext.BaseDirectory);
    }
}
