using Mossgate.Engine.Rendering;
using Mossgate.Gameplay.Ui.Translations;

namespace Mossgate.Tests.Gameplay.Ui.Translations;

public class ComicContentTests
{
    // An atlas page is 2048 square with padding; a comic page designed at 1600 x 900 must stay well inside it.
    private const int MaxPageWidth = 1900;
    private const int MaxPageHeight = 1060;
    private const int MinPagesPerComic = 3;

    private static readonly string[] Comics = ["opening", "bow", "boss", "ending"];

    [Fact]
    public void Every_comic_has_its_pages_baked_whole_and_each_page_a_caption_in_both_languages()
    {
        var index = AtlasIndex.LoadBaked(ContentPaths.FindBaked());
        var captions = TranslationTable.Embedded("comics");
        var expectedKeys = new HashSet<string>(StringComparer.Ordinal);

        foreach (var comic in Comics)
        {
            int count = 0;
            while (index.TryGet($"comics/{comic}/page{count + 1}", out var region))
            {
                count++;
                string name = $"comics/{comic}/page{count}";
                Assert.True(region.Source.Width <= MaxPageWidth && region.Source.Height <= MaxPageHeight, $"{name} is too large for a page");
                // a page is drawn edge to edge; a much smaller region means the bake trimmed away a broken drawing
                Assert.True(region.Source.Width >= 1500 && region.Source.Height >= 850, $"{name} did not bake whole");

                string key = $"#COMIC_{comic.ToUpperInvariant()}_{count}";
                expectedKeys.Add(key);
                Assert.False(string.IsNullOrWhiteSpace(captions.Text(key, TranslationTable.Portuguese)), key);
                Assert.False(string.IsNullOrWhiteSpace(captions.Text(key, TranslationTable.English)), key);
            }
            Assert.True(count >= MinPagesPerComic, $"comic {comic} has {count} pages");
        }

        // a caption with no page (a typo, or a page removed) would never be shown
        Assert.DoesNotContain(captions.Keys, k => !expectedKeys.Contains(k));
        // and a page outside the numbered run of a known comic would never be turned to
        Assert.DoesNotContain(index.Names, n => n.StartsWith("comics/", StringComparison.Ordinal) && !expectedKeys.Contains(CaptionKey(n)));
    }

    private static string CaptionKey(string region)
    {
        string[] parts = region.Split('/');
        return parts.Length == 3 && parts[2].StartsWith("page", StringComparison.Ordinal)
            ? $"#COMIC_{parts[1].ToUpperInvariant()}_{parts[2]["page".Length..]}"
            : region;
    }
}
