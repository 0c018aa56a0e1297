/*
 * Checks what reading a save gives when the file is damaged, missing or too large, and that lists
 * read from a good save are independent. Most cases start from the mid-game fixture, patched, cut
 * or padded, and go through a real file in a temporary folder. A failed read must return a status,
 * no data and one message, which also goes once to the error callback.
 */
using System.Text;
using Mossgate.Gameplay.Core.Save;

namespace Mossgate.Tests.Gameplay.Core.Save;

public class SaveFileReadTests
{
    /// <summary>The mid-game fixture with one run of bytes replaced by another of the same length.</summary>
    private static byte[] Patched(string find, string replace, int occurrence = 0) =>
        Patched(Encoding.UTF8.GetBytes(find), Encoding.UTF8.GetBytes(replace), occurrence);

    private static byte[] Patched(byte[] find, byte[] replace, int occurrence = 0)
    {
        var bytes = SaveFixtures.Bytes(SaveFixtures.MidGame);
        var at = -1;
        // Each pass starts one byte after the last match, so occurrence 0 is the first. A match at
        // 40 makes the next search start at 41, and a hit 9 bytes further on gives 9 + 40 + 1 =
        // 50. If the first pass finds nothing, at stays -1 and the assertion fails.
        for (var n = 0; n <= occurrence; n++)
            at = bytes.AsSpan(at + 1).IndexOf(find) + at + 1;
        Assert.True(at >= 0 && bytes.AsSpan(at).StartsWith(find), "the fixture no longer holds the patched bytes");
        replace.CopyTo(bytes, at);
        return bytes;
    }

    /// <summary>
    /// Each row holds a label, the file's bytes and a part of the expected message. Patches keep
    /// the length, so everything after them stays in place and the reader meets only the defect
    /// under test. The last row drops a single byte.
    /// </summary>
    public static TheoryData<string, byte[], string> Refusals() => new()
    {
        { "empty", [], "does not start like a saved game" },
        { "not a stream", Encoding.UTF8.GetBytes("{\"coins\": 735}"), "does not start like a saved game" },
        { "another class", Patched("GameData", "GameDatu"), "it holds no GameData record" },
        { "a member renamed", Patched("coinsData", "coinsDatu"), "it has no coinsData" },
        // coinsData's type code turned from a 32-bit integer into a float of the same width
        { "a member retyped", Patched([0x08, 0x01, 0x08, 0x7f], [0x08, 0x01, 0x0b, 0x7f]), "its coinsData is not a 32-bit integer" },
        { "list count past capacity", Patched([0x09, 0x0a, 0, 0, 0, 0x05, 0, 0, 0], [0x09, 0x0a, 0, 0, 0, 0x09, 0, 0, 0]), "its treasuresFoundData is not a list of strings" },
        { "negative list count", Patched([0x09, 0x0a, 0, 0, 0, 0x05, 0, 0, 0], [0x09, 0x0a, 0, 0, 0, 0xff, 0xff, 0xff, 0xff]), "its treasuresFoundData is not a list of strings" },
        // the game volume 0.75 turned into a NaN
        { "not a number", Patched([0x00, 0x00, 0x40, 0x3f], [0x00, 0x00, 0xc0, 0x7f]), "its gameVolumeData is not a finite number" },
        { "cut short", SaveFixtures.Bytes(SaveFixtures.MidGame)[..^1], "was not loaded: it is damaged (" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_bad_file_is_refused_whole_with_one_message(string what, byte[] bytes, string message)
    {
        using var folder = new SaveFixtures.TempFolder();
        File.WriteAllBytes(folder.File("Save.save"), bytes);
        var errors = new List<string>();

        var result = new SaveFile(folder.Path, errors.Add).Read();

        // Put as a condition with a text, so that a failure names the row.
        Assert.True(result.Status == SaveReadStatus.Refused, $"{what}: {result}");
        Assert.Null(result.Data);
        Assert.Contains(message, result.Message);
        // The callback must get the same text as the result, and only once.
        Assert.Equal([result.Message], errors);
    }

    [Fact]
    public void A_missing_file_says_where_it_looked()
    {
        using var folder = new SaveFixtures.TempFolder();
        var errors = new List<string>();

        var result = new SaveFile(folder.Path + "/none", errors.Add).Read();

        // Missing is a status apart from Refused, so a caller can tell a first start from a
        // damaged save.
        Assert.Equal(SaveReadStatus.Missing, result.Status);
        Assert.Null(result.Data);
        Assert.Equal("Save file not found in" + folder.Path + "/none/Save.save", result.Message);
        Assert.Equal([result.Message], errors);
    }

    [Fact]
    public void An_oversized_file_is_refused_without_decoding()
    {
        using var folder = new SaveFixtures.TempFolder();
        var bytes = SaveFixtures.Bytes(SaveFixtures.MidGame);
        // One byte over the cap is the smallest size that must be refused.
        Array.Resize(ref bytes, SaveFile.MaxBytes + 1); // a good save with junk after it, past the cap

        File.WriteAllBytes(folder.File("Save.save"), bytes);
        var result = new SaveFile(folder.Path).Read();

        Assert.Equal(SaveReadStatus.Refused, result.Status);
        // The message names the size, which shows that the limit caused the refusal and not the
        // decoder.
        Assert.Contains("larger than", result.Message);
    }

    [Fact]
    public void Lists_sharing_one_array_and_spare_capacity_read_as_separate_lists()
    {
        var data = SaveStreamReader.Decode(SaveFixtures.Bytes(SaveFixtures.MidGame)).Data!;

        // in the fixture both lists point at one empty array; filling one must not fill the other
        data.healthUpgradeFoundData.Add("essence-1");
        Assert.Empty(data.puzzlesData);
    }
}
