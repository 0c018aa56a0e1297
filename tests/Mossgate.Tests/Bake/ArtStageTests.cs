/*
 * Bakes small SVG drawings in a temporary content folder and checks the atlas index and page
 * pixels that come out. The successful cases follow a drawing through trimming, pivots, page
 * grouping and splitting into pieces. The failing cases require exit code 1 and errors that name
 * the file at fault. Each test builds its own content, runs the bake once and reads the results
 * from the output folder, so the tests share no state.
 */
using System.Numerics;
using Mossgate.Engine.Rendering;

namespace Mossgate.Tests.Bake;

public class ArtStageTests
{
    [Fact]
    public void A_baked_drawing_reads_back_trimmed_premultiplied_and_pivoted()
    {
        using var content = new TempContent()
            // A 40x20 box in a 100x50 frame: default pivot is the frame's bottom-centre (50, 50).
            .With("art/props/box.svg", TempContent.Svg("0 0 100 50",
                "<rect x='30' y='20' width='40' height='20' fill='#ff0000'/>" +
                "<rect x='30' y='20' width='10' height='10' fill='#0000ff' fill-opacity='0.5'/>"))
            // An explicit pivot marker, moved by its group's transform and not drawn.
            .With("art/ui/dot.svg", TempContent.Svg("-10 -10 20 20",
                "<circle r='8' fill='#00ff00'/><g transform='translate(2 3)'><circle id='pivot' cx='1' cy='1' r='1' fill='#f0f'/></g>"));

        var (code, _, errors) = content.Bake();

        Assert.True(code == 0, errors);
        var index = AtlasIndex.LoadBaked(content.Out);
        Assert.Equal(100f, index.PixelsPerUnit);
        var box = index.Get("props/box");
        Assert.Equal((40, 20), (box.Source.Width, box.Source.Height));
        // Trimming moves the origin to the box's corner at (30, 20), so the frame's pivot (50, 50)
        // becomes (20, 30).
        Assert.Equal(new Vector2(20, 30), box.Pivot);
        Assert.Equal(new Vector2(0.4f, 0.2f), box.Size);
        // In units the pivot is measured from the bottom-left with y upwards. It lies 20 pixels
        // from the left edge and 10 below the 20-pixel-high box, which at 100 pixels per unit
        // gives (0.2, -0.1).
        Assert.Equal(new Vector2(0.2f, -0.1f), box.PivotUnits);
        Assert.Null(box.PieceOrigin);
        // Only pieces carry an origin; the others leave it out of the file rather than write null.
        Assert.DoesNotContain("originX", File.ReadAllText(Path.Combine(content.Out, AtlasIndex.Folder, AtlasIndex.FileName)));

        var page = AtlasPage.Read(index.PagePath(box.Page));
        Assert.Equal((index.Pages[box.Page].Width, index.Pages[box.Page].Height), (page.Width, page.Height));
        // The point (30, 15) lies outside the 10 by 10 blue corner, so it shows plain opaque red.
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), page[box.Source.X + 30, box.Source.Y + 15]);
        var (r, g, b, a) = page[box.Source.X + 5, box.Source.Y + 5];  // half blue over red, premultiplied
        Assert.Equal(255, a);
        // Half of 255 is about 127 for both blue and red; the range leaves room for rounding and
        // edge filtering.
        Assert.InRange(b, 120, 135);
        Assert.InRange(r, 120, 135);
        Assert.True(File.Exists(Path.ChangeExtension(index.PagePath(0), ".png")));

        var dot = index.Get("ui/dot");
        Assert.Equal((16, 16), (dot.Source.Width, dot.Source.Height));   // the marker is not drawn
        // The marker's centre (1, 1) moves by (2, 3) to (3, 4). The trimmed circle starts at (-8,
        // -8), so 8 is added to each coordinate.
        Assert.Equal(new Vector2(8 + 3, 8 + 4), dot.Pivot);
    }

    [Fact]
    public void Title_and_comic_art_is_baked_onto_pages_of_its_own_after_the_level_and_interface_pages()
    {
        // The drawings are tiny enough to share a page, so separate page numbers can only come
        // from the grouping.
        var box = TempContent.Svg("0 0 20 20", "<rect width='20' height='20' fill='#446'/>");
        using var content = new TempContent()
            .With("art/comics/intro/page1.svg", TempContent.Svg("0 0 400 300", "<rect width='400' height='300' fill='#844'/>"))
            .With("art/props/box.svg", box)
            .With("art/rigs/hero.svg", box)
            .With("art/ui/button.svg", box)
            .With("art/title/logo.svg", box);

        var (code, _, errors) = content.Bake();

        Assert.True(code == 0, errors);
        var index = AtlasIndex.LoadBaked(content.Out);
        // Props and rigs share page 0, then interface, title and comic art take pages 1, 2 and 3,
        // although the comic was added first.
        Assert.Equal([0, 0, 1, 2, 3], new[] { "props/box", "rigs/hero", "ui/button", "title/logo", "comics/intro/page1" }.Select(n => index.Get(n).Page));
        Assert.Equal(4, index.Pages.Count);
    }

    [Fact]
    public void A_split_drawing_gives_each_piece_its_origin_in_the_drawing_frame()
    {
        // Each top-level group with an id becomes a picture named after the file and that id, as
        // in hero/side/torso. The defs block yields no piece, and a marker with the id of its
        // group plus "-pivot" sets that piece's pivot.
        using var content = new TempContent().With("art/hero/side.pieces.svg", TempContent.Svg("0 0 100 100",
            "<defs><linearGradient id='g'><stop offset='0' stop-color='#fff'/></linearGradient></defs>" +
            "<g id='torso'><rect x='40' y='20' width='20' height='40' fill='#334'/>" +
            "  <g transform='translate(0 10)'><rect id='torso-pivot' x='48' y='48' width='4' height='4'/></g></g>" +
            "<g id='arm' style='display:inline'><rect x='60' y='24' width='8' height='30' fill='#a85'/></g>"));

        var (code, _, errors) = content.Bake();

        Assert.True(code == 0, errors);
        var index = AtlasIndex.LoadBaked(content.Out);
        Assert.Equal(["hero/side/arm", "hero/side/torso"], index.Names.Order());
        var torso = index.Get("hero/side/torso");
        var arm = index.Get("hero/side/arm");
        Assert.Equal(new Vector2(50, 60), torso.PieceOrigin);       // the marker's centre, transformed
        Assert.Equal(new Vector2(10, 40), torso.Pivot);             // same point from the piece's top-left (40, 20)
        Assert.Equal(new Vector2(64, 39), arm.PieceOrigin);         // no marker: centre of what it draws
        Assert.Equal(new Vector2(4, 15), arm.Pivot);
        Assert.Equal((8, 30), (arm.Source.Width, arm.Source.Height)); // the torso is not in the arm's picture
        // The arm's origin is 14 pixels right of the torso's and 21 above it (60 - 39). With y
        // upwards and 100 pixels per unit that is (0.14, 0.21).
        Assert.Equal(new Vector2(0.14f, 0.21f), arm.OffsetFrom(torso));
    }

    /// <summary>
    /// The cases run from broken XML, a missing viewBox, bad pivot path data, a drawing with
    /// nothing visible and an unknown transform to mistyped path, colour and paint references. The
    /// last three are for split drawings: a group without an id, a shape outside any group, and an
    /// id used twice. The third value is how the message must name the culprit, with its id where
    /// it has one.
    /// </summary>
    [Theory]
    [InlineData("art/bad.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect></svg>", "line 1")]
    [InlineData("art/bad.svg", "<svg xmlns='http://www.w3.org/2000/svg'><rect width='5' height='5'/></svg>", "<svg>")]
    [InlineData("art/bad.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><path id='pivot' d='M0 0h2'/><rect width='5' height='5'/></svg>", "<path id=\"pivot\">")]
    [InlineData("art/bad.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='5' height='5' fill='none'/></svg>", "<svg>")]
    [InlineData("art/bad.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='5' height='5'/><circle id='pivot' r='1' transform='spin(4)'/></svg>", "<circle id=\"pivot\">")]
    // Typos the SVG library itself would skip without a word.
    [InlineData("art/bad.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><path d='M0 0L x 5z'/></svg>", "<path>")]
    [InlineData("art/bad.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect id='r' width='5' height='5' fill='#12345'/></svg>", "<rect id=\"r\">")]
    [InlineData("art/bad.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='5' height='5' fill='url(#nowhere)'/></svg>", "<rect>")]
    [InlineData("art/rig.pieces.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><g id='a'><rect width='5' height='5'/></g><g><rect width='5' height='5'/></g></svg>", "<g>")]
    [InlineData("art/rig.pieces.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><g id='a'><rect width='5' height='5'/></g><rect width='5' height='5'/></svg>", "<rect>")]
    [InlineData("art/rig.pieces.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><g id='a'><rect width='5' height='5'/></g><g id='a'><rect width='2' height='2'/></g></svg>", "<g id=\"a\">")]
    public void Malformed_art_is_refused_in_one_line_naming_file_and_element(string file, string text, string element)
    {
        // A good drawing sits beside the bad one, so the single error line must belong to the bad
        // file and one good picture must not be enough to complete the bake.
        using var content = new TempContent()
            .With("art/fine.svg", TempContent.Svg("0 0 10 10", "<rect width='4' height='4'/>"))
            .With(file, text);

        var (code, _, errors) = content.Bake();

        Assert.Equal(1, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"content/{file}: error: {element}", line);
        // The manifest must be missing after a failure, so its presence can be taken as the sign
        // of a finished bake.
        Assert.False(File.Exists(Path.Combine(content.Out, "manifest.json")), "a failed bake must not look finished");
    }

    [Fact]
    public void Two_files_making_the_same_picture_name_are_refused()
    {
        // The group "arm" in hero.pieces.svg and the file hero/arm.svg both come out as hero/arm.
        // The error must name both sources, since either could be the one to rename.
        using var content = new TempContent()
            .With("art/hero.pieces.svg", TempContent.Svg("0 0 10 10", "<g id='arm'><rect width='4' height='4'/></g>"))
            .With("art/hero/arm.svg", TempContent.Svg("0 0 10 10", "<rect width='4' height='4'/>"));

        var (code, _, errors) = content.Bake();

        Assert.Equal(1, code);
        Assert.Contains("hero/arm", errors);
        Assert.Contains("content/art/hero.pieces.svg", errors);
        Assert.Contains("content/art/hero/arm.svg", errors);
    }
}
