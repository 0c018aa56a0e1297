/*
 * Checks when the art bake may skip its work and when it must run again. Each test bakes one
 * temporary content folder several times, so every step depends on the output left by the one
 * before.
 */
using Mossgate.Engine.Rendering;

namespace Mossgate.Tests.Bake;

public class IncrementalBakeTests
{
    [Fact]
    public void A_second_bake_with_nothing_changed_bakes_nothing_and_a_change_bakes_again()
    {
        using var content = new TempContent()
            .With("art/a.svg", TempContent.Svg("0 0 10 10", "<rect width='4' height='4'/>"))
            .With("art/b.svg", TempContent.Svg("0 0 10 10", "<rect width='6' height='6'/>"));
        Assert.Contains("bake: baked art", content.Bake().Log);
        var page = Path.Combine(content.Out, "atlases", "atlas-0.rgba");
        // The page's write time shows whether it was rewritten, whatever the log claims.
        var written = File.GetLastWriteTimeUtc(page);

        var again = content.Bake();

        Assert.Equal(0, again.Code);
        Assert.Contains("bake: nothing changed", again.Log);
        Assert.Equal(written, File.GetLastWriteTimeUtc(page));

        // Touching without changing is still nothing; a real edit or a removed file bakes again.
        File.SetLastWriteTimeUtc(Path.Combine(content.Content, "art", "a.svg"), DateTime.UtcNow);
        Assert.Contains("bake: nothing changed", content.Bake().Log);
        content.With("art/a.svg", TempContent.Svg("0 0 10 10", "<rect width='5' height='5'/>"));
        Assert.Contains("bake: baked art", content.Bake().Log);
        // The new width shows that the edit reached the index and was not only logged.
        Assert.Equal(5, AtlasIndex.LoadBaked(content.Out).Get("a").Source.Width);
        File.Delete(Path.Combine(content.Content, "art", "b.svg"));
        Assert.Contains("bake: baked art", content.Bake().Log);
        Assert.False(AtlasIndex.LoadBaked(content.Out).TryGet("b", out _));
    }

    [Fact]
    public void A_lost_output_is_baked_again_and_stale_pages_are_removed()
    {
        using var content = new TempContent();
        // Each drawing is so large that it takes a page to itself, giving pages 0 to 2.
        for (var i = 0; i < 3; i++)
            content.With($"art/big{i}.svg", TempContent.Svg("0 0 2500 2500", "<rect width='2500' height='2500' fill='#123'/>"));
        content.Bake();
        Assert.Equal(3, AtlasIndex.LoadBaked(content.Out).Pages.Count);

        // No source has changed here, so only the check for missing output can trigger the bake.
        File.Delete(Path.Combine(content.Out, "atlases", "atlas-1.rgba"));
        Assert.Contains("bake: baked art", content.Bake().Log);
        Assert.True(File.Exists(Path.Combine(content.Out, "atlases", "atlas-1.rgba")));

        File.Delete(Path.Combine(content.Content, "art", "big2.svg"));
        content.Bake();
        // Two drawings need only pages 0 and 1, so both files of page 2 must be deleted.
        Assert.False(File.Exists(Path.Combine(content.Out, "atlases", "atlas-2.rgba")));
        Assert.False(File.Exists(Path.Combine(content.Out, "atlases", "atlas-2.png")));
    }
}
