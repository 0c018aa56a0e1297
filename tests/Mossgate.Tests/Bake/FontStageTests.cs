/*
 * Checks how the bake reports a faulty font list and a faulty font file, using temporary content
 * that holds a text file named x.ttf.
 */
namespace Mossgate.Tests.Bake;

public class FontStageTests
{
    [Theory]
    [InlineData("{\"fonts\":[{\"name\":\"text\",\"file\":\"Missing.ttf\",\"emPixels\":32}]}", "font \"text\": file \"Missing.ttf\"")]
    [InlineData("{\"fonts\":[{\"name\":\"a\",\"file\":\"x.ttf\",\"emPixels\":32},{\"name\":\"a\",\"file\":\"x.ttf\",\"emPixels\":32}]}", "font \"a\": this name is used twice")]
    [InlineData("{\"fonts\":[{\"name\":\"a\",\"file\":\"x.ttf\",\"emPixels\":2}]}", "font \"a\": emPixels")]
    [InlineData("{\"fonts\":[{\"name\":\"a\",", "line 1")]
    public void A_bad_font_list_is_refused_in_one_line_naming_it(string list, string problem)
    {
        // Since x.ttf is no font either, the repeated name and the tiny emPixels must be caught in
        // the list before the font is read, or the error would name x.ttf instead.
        using var content = new TempContent().With("fonts/fonts.json", list).With("fonts/x.ttf", "not a font");

        var (code, _, errors) = content.Bake();

        Assert.Equal(1, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"content/fonts/fonts.json: error: {problem}", line);
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_named()
    {
        using var content = new TempContent()
            .With("fonts/fonts.json", "{\"fonts\":[{\"name\":\"a\",\"file\":\"x.ttf\",\"emPixels\":32}]}")
            .With("fonts/x.ttf", "not a font");

        var (code, _, errors) = content.Bake();

        Assert.Equal(1, code);
        // With the list itself valid, the blame moves to the font file, and the message still says
        // which entry asked for it.
        Assert.StartsWith("content/fonts/x.ttf: error: font \"a\"", errors);
    }
}
