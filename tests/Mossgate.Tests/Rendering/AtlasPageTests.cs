/*
 * Writes pages with the bake's RgbaFile and reads them with the engine's AtlasPage, so the two
 * sides must agree on the format. Intact pages, raw or packed, must give back identical pixels;
 * packed pages spoilt after writing must be refused.
 */
using Mossgate.Bake.Atlas;
using Mossgate.Engine.Rendering;

namespace Mossgate.Tests.Rendering;

public sealed class AtlasPageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own directory and Dispose
    /// removes it.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("mossgate-page-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>A 64 x 32 page of soft stripes with a few odd pixels: something deflate can shrink but not to nothing.</summary>
    private static RgbaImage Striped()
    {
        var image = new RgbaImage(64, 32);
        // A row is 64 * 4 = 256 bytes, so i / 256 is the row and each row is 7 brighter. Every
        // fourth byte is opaque alpha; byte 97, in row 0, becomes 0 + 50 = 50.
        for (var i = 0; i < image.Pixels.Length; i++)
            image.Pixels[i] = (byte)(i % 4 == 3 ? 255 : (i / 256 * 7 + (i % 97 == 0 ? 50 : 0)) & 255);
        return image;
    }

    [Fact]
    public void A_packed_page_reads_back_as_the_same_pixels_as_a_raw_one_and_is_smaller()
    {
        var image = Striped();
        var raw = Path.Combine(dir, "raw.rgba");
        var packed = Path.Combine(dir, "packed.rgba");
        RgbaFile.Write(raw, image);
        RgbaFile.WritePacked(packed, image);

        Assert.Equal("MGPZ"u8.ToArray(), File.ReadAllBytes(packed)[..4]);
        // The raw pixels take 8192 bytes, so the packed file must stay under about 2 KB.
        Assert.True(new FileInfo(packed).Length * 4 < new FileInfo(raw).Length);
        foreach (var path in new[] { raw, packed })
        {
            var page = AtlasPage.Read(path);
            Assert.Equal((64, 32), (page.Width, page.Height));
            Assert.Equal(image.Pixels, page.Pixels);
        }

        // The bake compares bytes to know what changed, so the same pixels must pack the same way.
        var again = Path.Combine(dir, "again.rgba");
        RgbaFile.WritePacked(again, image);
        Assert.Equal(File.ReadAllBytes(packed), File.ReadAllBytes(again));
    }

    /// <summary>
    /// Each entry turns the bytes of a good file into a bad one. A height of 33 asks for 256 bytes
    /// more than were packed, and 31 leaves 256 over.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut short", b => b[..^9] },
        { "header says bigger", b => Resized(b, 64, 33) },
        { "header says smaller", b => Resized(b, 64, 31) },
        { "a flipped byte", b => { var c = b.ToArray(); c[c.Length / 2] ^= 0x5a; return c; } },
        { "no stream", b => b[..12] },
    };

    /// <summary>
    /// Width sits at byte 4 and height at byte 8, after the four-byte tag; the packed stream is
    /// left as it was.
    /// </summary>
    private static byte[] Resized(byte[] bytes, int width, int height)
    {
        var copy = bytes.ToArray();
        BitConverter.GetBytes(width).CopyTo(copy, 4);
        BitConverter.GetBytes(height).CopyTo(copy, 8);
        return copy;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_packed_page_is_refused_naming_its_file(string damage, Func<byte[], byte[]> spoil)
    {
        var path = Path.Combine(dir, "chunk.rgba");
        RgbaFile.WritePacked(path, Striped());
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

        var error = Assert.Throws<InvalidDataException>(() => AtlasPage.Read(path));
        Assert.True(error.Message.StartsWith(path, StringComparison.Ordinal), $"{damage}: {error.Message}");
    }
}
