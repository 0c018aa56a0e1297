/*
 * Runs the clips command in-process against the repository's content and checks the picture it
 * writes, or the error it gives for an unknown rig. The content must already be baked, as both
 * tests look up the baked folder instead of making one.
 */
using Mossgate.Bake;
using Mossgate.Bake.Sheets;
using Mossgate.Engine.Rendering;
using Mossgate.Tests.Animation;
using SkiaSharp;

namespace Mossgate.Tests.Bake;

public sealed class ClipSheetCommandTests
{
    [Fact]
    public void TheClipsCommandDrawsEveryClipInEveryViewFrameByFrame()
    {
        // A fresh name keeps parallel runs from writing to the same file.
        string outPath = Path.Combine(Path.GetTempPath(), $"mossgate-clips-{Guid.NewGuid():N}.png");
        try
        {
            var (log, errors) = (new StringWriter(), new StringWriter());
            int code = Program.Run(["clips", "--rig", "walker", "--out", outPath, "--baked", ContentPaths.FindBaked(),
                "--content", WalkerContentTests.ContentRoot()], log, errors);

            Assert.True(code == 0, errors.ToString());
            Assert.Contains("(96 frames)", log.ToString());
            using var sheet = SKBitmap.Decode(outPath);
            Assert.True(sheet.Width > ClipContactSheet.FramesPerRow * ClipContactSheet.CellWidth, $"{sheet.Width}");
            // The sheet must be taller than twelve rows of cells, so it cannot have dropped most
            // clips and still pass.
            Assert.True(sheet.Height > 12 * ClipContactSheet.CellHeight, $"{sheet.Height}");
        }
        finally
        {
            File.Delete(outPath);
        }
    }

    [Fact]
    public void AnUnknownRigIsOneErrorLine()
    {
        var (log, errors) = (new StringWriter(), new StringWriter());
        int code = Program.Run(["clips", "--rig", "nobody", "--out", "x.png", "--baked", ContentPaths.FindBaked(),
            "--content", WalkerContentTests.ContentRoot()], log, errors);
        // The message names the rig file that was looked for, which tells the user where one
        // belongs.
        Assert.Equal(1, code);
        Assert.StartsWith("bake: error: content/rigs/nobody/rig.json: rig \"nobody\" has no file", errors.ToString());
    }
}
