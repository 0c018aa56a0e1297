/*
 * Bakes the repository's real sound recipes into a temporary folder and measures the results. The
 * tables list the sounds and music that must exist, with the allowed length of each piece. One
 * bake feeds all the checks: peak level and DC offset for every clip, then channels and length for
 * music, then silence at the end of pieces that play once. A name added to a table is covered by
 * them without further code.
 */
using Mossgate.Engine.Audio;

namespace Mossgate.Tests.Bake;

public class SoundContentTests
{
    /// <summary>
    /// File names without folder or extension. Each must bake to a WAV in the sounds folder, or
    /// reading it back below fails.
    /// </summary>
    private static readonly string[] GameSounds =
    [
        "pickUpAmmo", "closeArenaDoor", "openArenaDoor", "openChest", "pickUpHealth", "lockedDoor", "leverTrigger",
        "pickUpKey", "pickUpCoin1", "pickUpCoin2", "breakWood", "unlocking", "openSpecialDoor", "closingWalls",
        "bridgeActive", "openDoor", "lockedChest", "openBigDoor", "spikeTrap", "dropCoin1", "dropCoin2", "dropCoin3",
        "dropCoin4", "hitWood", "buttonClick1", "buttonClick2", "cinematicsClick", "upgradePurchase",
        "basicExterior1", "basicInterior1", "basicInterior2",
        "spikeExtend", "arrowTrapShot", "insectSwarm", "closingWallsLoop", "shrineHeal", "upgradeReward", "lifeEssence",
        "bowPickup", "arenaStart", "arenaCleared", "levelExit", "chestCoinBurst", "pageTurn", "critterSqueak",
        "birdFlutter", "horseNeigh", "horseHooves",
        // The hero.
        "heroStepDirt1", "heroStepDirt2", "heroStepGrass1", "heroStepGrass2", "heroStepStone1", "heroStepStone2",
        "heroStepWater", "heroDash1", "heroDash2", "heroDash3", "heroSwing1", "heroSwing2", "heroSwing3", "heroSwing4",
        "heroHeavyAttack", "heroShieldBash", "heroSpinAttack", "heroGroundSlam", "heroThrust", "heroWhirl", "heroGrab",
        "heroHurt1", "heroHurt2", "heroHurt3", "heroBlock", "heroKnock", "heroDeath", "heroRevive", "heroFall",
        "heroBowDraw", "heroBowRelease1", "heroBowRelease2", "arrowHitFlesh", "arrowHitWall", "heroLockOn", "heroLockOff",
        "heroStaminaEmpty",
        // The enemies.
        "raiderAttack1", "raiderAttack2", "raiderHurt1", "raiderHurt2", "raiderHurt3", "raiderDeath",
        "knightStep1", "knightStep2", "knightBlock", "knightSwing", "knightDeath", "archerDraw", "archerShot",
        "trollRoar", "trollIdle1", "trollIdle2", "trollStep", "trollSlam", "trollDeath",
        "archerHurt1", "archerHurt2", "archerDeath", "archerBlock",
        "bossCharge", "bossEruption", "bossShot", "bossTeleport", "bossClank", "bossHurt", "bossDeath",
        "sentinelGrind", "swordWhoosh1", "swordWhoosh2", "hitSpark", "fleshHit1", "fleshHit2",
    ];

    // Each piece with the length it must keep, in seconds.
    private static readonly (string Name, double Min, double Max)[] GameMusic =
    [
        ("title", 60, 90), ("outdoors1", 80, 100), ("outdoors2", 50, 100), ("indoors", 50, 100), ("arena", 40, 90),
        ("boss", 40, 90), ("death", 20, 60), ("deathSting", 3, 15), ("ending", 60, 90),
    ];

    // Pieces that play once: they must have died away by their end, not be cut off.
    private static readonly string[] Stings = ["deathSting", "ending"];

    [Fact]
    public void The_games_sounds_and_music_bake_cleanly_under_the_peak_limit()
    {
        var content = Path.Combine(RepositoryRoot(), "content");
        // A new empty folder makes this a full bake, with no earlier output to count as up to
        // date.
        var output = Path.Combine(Path.GetTempPath(), "mossgate-sound-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new StringWriter();
            // The log becomes the failure message, so a broken recipe is named in the test result.
            Assert.True(Mossgate.Bake.Sound.SoundStage.Run(content, output, log) == 0, log.ToString());

            // A level of -1 dB is about 0.891 of full scale, which gives 29204 after the cast.
            // Samples must stay strictly below it.
            var ceiling = (short)(32768 * Math.Pow(10, -1.0 / 20));
            // Music is appended after the sounds in table order. The length check relies on this
            // when it takes the last clips and pairs them with GameMusic by position.
            var clips = GameSounds.Select(n => $"sounds/{n}.wav").Concat(GameMusic.Select(m => $"music/{m.Name}.wav"))
                .Select(f => WavReader.Read(Path.Combine(output, f))).ToList();
            Assert.All(clips, clip =>
            {
                // The cast to int matters: Math.Abs on a short throws for -32768, which has no
                // positive counterpart.
                Assert.True(clip.Samples.All(s => Math.Abs((int)s) < ceiling), $"{clip.Name} peaks above -1 dBFS");
                // The average is in 16-bit steps, so 30 is roughly a thousandth of full scale.
                Assert.True(Math.Abs(clip.Samples.Average(s => (double)s)) < 30, $"{clip.Name} has a DC offset");
            });
            Assert.All(clips.TakeLast(GameMusic.Length).Zip(GameMusic), pair =>
            {
                var (clip, music) = pair;
                Assert.Equal(2, clip.Channels);
                Assert.True(clip.Duration >= music.Min && clip.Duration <= music.Max, $"{clip.Name} lasts {clip.Duration:0.0} s");
            });
            // About 0.003 of full scale, for samples as floats.
            var quiet = Math.Pow(10, -50.0 / 20);
            Assert.All(clips.Where(c => Stings.Contains(c.Name)), clip =>
            {
                // Samples are interleaved, so the count is multiplied by the channels: 2 * 44100 /
                // 4 is 22050 values, or 11025 frames.
                var lastQuarterSecond = clip.ToFloats().TakeLast(clip.Channels * 44100 / 4);
                Assert.True(lastQuarterSecond.All(x => Math.Abs(x) < quiet), $"{clip.Name} is still sounding at its end");
            });
        }
        finally
        {
            // The bake may fail before it creates the folder, and deleting a missing one would
            // throw and hide the real failure.
            if (Directory.Exists(output))
                Directory.Delete(output, recursive: true);
        }
    }

    /// <summary>
    /// Climbs from the test binaries until a folder holds the solution file, so the result does not
    /// depend on the working directory. Past the root, dir is null and the method throws.
    /// </summary>
    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Mossgate.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no Mossgate.slnx above " + AppContext.BaseDirectory);
    }
}
