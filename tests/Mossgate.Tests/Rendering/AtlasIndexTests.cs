/*
 * Checks that the engine can load baked art and turns down bad input with a useful message. Two
 * tests go through the content that ContentPaths.FindBaked locates, so a bake must have run before
 * them; the damage tests write their own small files into a temporary directory and delete it
 * afterwards. AtlasIndex maps picture names to regions and pages, and AtlasPage.Read loads the
 * pixels of one page.
 */
using Mossgate.Engine.Rendering;

namespace Mossgate.Tests.Rendering;

public class AtlasIndexTests
{
    [Fact]
    public void The_built_game_finds_its_baked_pictures_and_their_pages()
    {
        var index = AtlasIndex.LoadBaked(ContentPaths.FindBaked());

        foreach (var name in new[] { "props/crate", "ui/panel", "props/chest/body", "props/chest/lid" })
        {
            var region = index.Get(name);
            var page = index.Pages[region.Page];
            // A region may touch the right or bottom edge of its page but not cross it; the name
            // is passed so a failure says which picture is wrong.
            Assert.True(region.Source.X >= 0 && region.Source.Y >= 0 &&
                region.Source.X + region.Source.Width <= page.Width && region.Source.Y + region.Source.Height <= page.Height, name);
        }
        Assert.NotNull(index.Get("props/chest/lid").PieceOrigin);
        var raw = AtlasPage.Read(index.PagePath(0));
        // Four bytes per pixel, with the header left out of Pixels.
        Assert.Equal(index.Pages[0].Width * index.Pages[0].Height * 4, raw.Pixels.Length);
    }

    [Fact]
    public void The_engine_reads_baked_content_without_the_bake_time_libraries()
    {
        // Only direct references of the engine assembly are listed here, not what those assemblies
        // reference in turn.
        var references = typeof(AtlasIndex).Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "");

        Assert.DoesNotContain(references, n => n.StartsWith("SkiaSharp", StringComparison.Ordinal) ||
            n.StartsWith("Svg", StringComparison.Ordinal) || n.StartsWith("HarfBuzz", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_picture_is_named_in_the_error()
    {
        var index = AtlasIndex.LoadBaked(ContentPaths.FindBaked());

        var error = Assert.Throws<KeyNotFoundException>(() => index.Get("props/no-such-barrel"));

        Assert.Contains("\"props/no-such-barrel\"", error.Message);
        Assert.Contains("content/art/props/no-such-barrel.svg", error.Message);
        Assert.False(index.TryGet("props/no-such-barrel", out _));
    }

    /// <summary>
    /// In order: a region on page 0 of an empty page list, a repeated name, a missing scale, and
    /// JSON that stops midway.
    /// </summary>
    [Theory]
    [InlineData("{\"pixelsPerUnit\":100,\"pages\":[],\"regions\":[{\"name\":\"a\",\"page\":0}]}", "page 0")]
    [InlineData("{\"pixelsPerUnit\":100,\"pages\":[{\"file\":\"p.rgba\"}],\"regions\":[{\"name\":\"a\"},{\"name\":\"a\"}]}", "twice")]
    [InlineData("{\"pages\":[]}", "pixelsPerUnit")]
    [InlineData("{\"pixelsPerUnit\":", "index.json")]
    public void A_damaged_index_is_refused_with_what_is_wrong(string json, string expected)
    {
        var dir = Directory.CreateTempSubdirectory("mossgate-index-");
        try
        {
            var path = Path.Combine(dir.FullName, "index.json");
            File.WriteAllText(path, json);
            // Assert.Throws accepts only this exact type, so a JSON parse error must arrive
            // wrapped.
            var error = Assert.Throws<InvalidDataException>(() => AtlasIndex.Load(path));
            Assert.Contains(expected, error.Message);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_page_that_is_cut_short_or_not_a_page_is_refused()
    {
        var dir = Directory.CreateTempSubdirectory("mossgate-page-");
        try
        {
            var shortPage = Path.Combine(dir.FullName, "short.rgba");
            // The header promises 2 x 2 pixels, 16 bytes, but 3 follow.
            File.WriteAllBytes(shortPage, [.. "MGPG"u8, 2, 0, 0, 0, 2, 0, 0, 0, 1, 2, 3]);
            var notPage = Path.Combine(dir.FullName, "not.rgba");
            // Size and pixel count agree here (1 x 1, 4 bytes), so only the leading tag can cause
            // the refusal.
            File.WriteAllBytes(notPage, [.. "PNG!"u8, 1, 0, 0, 0, 1, 0, 0, 0, 1, 2, 3, 4]);

            Assert.Contains("2x2", Assert.Throws<InvalidDataException>(() => AtlasPage.Read(shortPage)).Message);
            Assert.Contains("not a baked atlas page", Assert.Throws<InvalidDataException>(() => AtlasPage.Read(notPage)).Message);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
