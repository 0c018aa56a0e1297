/*
 * Checks the sheet command, which draws the regions of a baked atlas into one picture. One test
 * bakes its own drawings first, because the command reads the baked output; the other points it at
 * a folder with no index.
 */
using Mossgate.Bake;
using SkiaSharp;

namespace Mossgate.Tests.Bake;

public class ContactSheetTests
{
    [Fact]
    public void The_sheet_command_draws_one_labelled_cell_per_region()
    {
        using var content = new TempContent();
        // The radii run from 5 to 17, so each circle fits its 40 by 40 frame.
        for (var i = 0; i < 7; i++)
            content.With($"art/set/p{i}.svg", TempContent.Svg("0 0 40 40", $"<circle cx='20' cy='20' r='{5 + i * 2}' fill='#5aa257'/>"));
        Assert.Equal(0, content.Bake().Code);
        var sheetPath = Path.Combine(content.Root, "sheet.png");

        var (log, errors) = (new StringWriter(), new StringWriter());
        var code = Program.Run(["sheet", "--out", sheetPath, "--baked", content.Out, "--content", content.Content], log, errors);

        Assert.True(code == 0, errors.ToString());
        using var sheet = SKBitmap.Decode(sheetPath);
        Assert.NotNull(sheet);
        // Seven cells in a grid of four columns (sqrt(7 * 1.6) rounded up) and two rows.
        Assert.True(sheet.Width > 4 * 96 && sheet.Height > 2 * 96, $"{sheet.Width}x{sheet.Height}");
    }

    [Fact]
    public void Without_a_baked_index_the_sheet_command_says_so_and_fails()
    {
        var (log, errors) = (new StringWriter(), new StringWriter());

        var code = Program.Run(["sheet", "--out", "x.png", "--baked", "/nonexistent/baked"], log, errors);

        // A missing index gives code 2, while content errors in the bake give 1.
        Assert.Equal(2, code);
        Assert.StartsWith("bake: error: no baked atlas index below /nonexistent/baked", errors.ToString());
    }
}
