/*
 * Checks how PageRegistry numbers, loads, checks and releases texture pages, and how AtlasPage
 * reads them from disk in bands. A page file is a four-byte mark, width and height as 32-bit
 * integers, then four bytes per pixel, stored raw under MGPG or zlib-packed under MGPZ. WritePage
 * and WritePacked make such files, and Bands collects what a banded read delivers. Pixels read
 * ahead can be registered with a path; they are handed over once and their arrays then go to the
 * registry's spares.
 */
using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;

namespace Mossgate.Tests.Platform;

public sealed class TexturePagesTests
{
    /// <summary>
    /// The pixel byte count is independent of width and height, so a test can write a file that
    /// contradicts its own header.
    /// </summary>
    private static void WritePage(string path, int width, int height, int pixelBytes, string magic = "MGPG")
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(System.Text.Encoding.ASCII.GetBytes(magic));
        writer.Write(width);
        writer.Write(height);
        writer.Write(new byte[pixelBytes]);
    }

    [Fact]
    public void PagesKeepTheirNumbersAndAReleaseIsAChangeTheHostSees()
    {
        using var dir = new TempFolder();
        WritePage(Path.Combine(dir.Path, "a.rgba"), 4, 2, 32);
        WritePage(Path.Combine(dir.Path, "b.rgba"), 2, 2, 16);

        var pages = new PageRegistry();
        Assert.Equal(0, pages.Register(Path.Combine(dir.Path, "a.rgba")));
        Assert.Equal(1, pages.Register(Path.Combine(dir.Path, "b.rgba")));
        int made = pages.Register(new TexturePage("made", 1, 1, [255, 255, 255, 255]));
        Assert.Equal([4, 2, 1], Enumerable.Range(0, pages.Count).Select(i => pages.Load(i).Width));

        int version = pages.Version;
        pages.Release(made);
        // The version must rise on release, since that is how a host notices that a page is gone.
        Assert.True(pages.Version > version);
        Assert.False(pages.IsLive(made));
        Assert.Throws<InvalidOperationException>(() => pages.Load(made));
        // The released number 2 is not given out again, so an old number can never point to a
        // different page.
        Assert.Equal(3, pages.Register(new TexturePage("later", 1, 1, [0, 0, 0, 0])));
    }

    /// <summary>
    /// A 4 x 4 page needs 64 bytes, so 63 is one short and 65 one too many. A zero width is refused
    /// even though its 0 bytes match, and so is an unknown mark with the right length.
    /// </summary>
    [Theory]
    [InlineData("MGPG", 4, 4, 63)]
    [InlineData("MGPG", 4, 4, 65)]
    [InlineData("MGPG", 0, 4, 0)]
    [InlineData("PNG!", 4, 4, 64)]
    public void ADamagedPageIsRefusedNamingItsFile(string magic, int width, int height, int bytes)
    {
        using var dir = new TempFolder();
        string path = Path.Combine(dir.Path, "atlas-0.rgba");
        WritePage(path, width, height, bytes, magic);
        var pages = new PageRegistry();
        // Registering does not complain about the damage; it comes to light on loading.
        pages.Register(path);

        var error = Assert.Throws<InvalidDataException>(() => pages.Load(0));

        Assert.Contains(path, error.Message);
    }

    [Fact]
    public void PixelsReadAheadAreHandedOverOnceAndAfterThatTheFileIsReadAgain()
    {
        using var dir = new TempFolder();
        string path = Path.Combine(dir.Path, "chunk.rgba");
        WritePage(path, 2, 2, 16);
        var pages = new PageRegistry();
        var read = new TexturePage(path, 2, 2, new byte[16]);
        int page = pages.Register(path, read);

        Assert.Same(read, pages.Load(page));
        // The pixels read ahead are gone after the first load, so this one needs the real file
        // written above.
        Assert.NotSame(read, pages.Load(page));
        Assert.Equal(path, pages.PathOf(page));
    }

    [Fact]
    public void CheckingAllPagesReadsOnlyHeadersAndReportsTheLowestBadOne()
    {
        using var dir = new TempFolder();
        var pages = new PageRegistry();
        for (int i = 0; i < 8; i++)
        {
            string path = Path.Combine(dir.Path, $"atlas-{i}.rgba");
            // Pages 3 and 6 hold 10 bytes where 64 are due. Page 1 is marked as packed, but its
            // zero bytes are no zlib stream.
            WritePage(path, 4, 4, i is 3 or 6 ? 10 : 64, magic: i == 1 ? "MGPZ" : "MGPG");
            pages.Register(path);
        }

        // Page 1's packed pixels are damaged, but only reading them finds that.
        var error = Assert.Throws<InvalidDataException>(pages.CheckAll);
        // Page 3 is named rather than 6, and page 1 passes unnoticed until it is loaded below.
        Assert.Contains("atlas-3.rgba", error.Message);
        Assert.Throws<InvalidDataException>(() => pages.Load(1));
    }

    [Theory]
    [InlineData(5, 64)]   // a band of a few rows, the last one short
    [InlineData(1, 16)]   // a row a band
    [InlineData(9, 1024)] // the page in one band
    public void APageIsReadInBandsOfWholeRowsTopFirstAsItIsWhole(int height, int band)
    {
        using var dir = new TempFolder();
        string path = Path.Combine(dir.Path, "atlas-0.rgba");
        // The cast wraps past 255, yet with a step of 7 no two of the at most nine rows are alike,
        // so swapped or repeated rows would show.
        byte[] pixels = Enumerable.Range(0, 4 * height * 4).Select(i => (byte)(i * 7)).ToArray();
        WritePacked(path, 4, height, pixels);

        var bands = new Bands();
        AtlasPage.ReadInBands(path, new byte[band], bands);

        Assert.Equal((path, 4, height), bands.Begun);
        Assert.Equal(pixels, bands.Pixels);
        // A row is 4 pixels of 4 bytes, so a 64-byte buffer holds 4 rows and a height of 5 arrives
        // as 4 and 1. At 1024 bytes 64 rows would fit, so all 9 come at once.
        Assert.All(bands.Counts, c => Assert.True(c <= Math.Max(1, band / 16)));
        Assert.Equal(pixels, AtlasPage.Read(path).Pixels);
    }

    [Fact]
    public void PixelsReadAheadGoToTheSparesOnceHandedOverOrReleasedUnread()
    {
        using var dir = new TempFolder();
        var pages = new PageRegistry();
        // No file is written for this path or the next, so reading must use the pixels held in
        // memory.
        var uploaded = new TexturePage(Path.Combine(dir.Path, "a.rgba"), 1, 1, [1, 2, 3, 4]);
        var unread = new TexturePage(Path.Combine(dir.Path, "b.rgba"), 1, 2, new byte[8]);
        var made = new TexturePage("made", 1, 1, [255, 255, 255, 255]);
        int a = pages.Register(uploaded.Name, uploaded);
        int b = pages.Register(unread.Name, unread);
        int m = pages.Register(made);

        var bands = new Bands();
        pages.Read(a, bands);
        pages.Read(m, bands);
        pages.Release(b);
        pages.Release(m);

        Assert.Equal([1, 2, 3, 4, 255, 255, 255, 255], bands.Pixels);
        // The very array is passed on, not a copy. Spares are asked for by length: 4 bytes finds
        // the page that was read, 8 the one released unread.
        Assert.Same(uploaded.Pixels, pages.Spares.Take(4));
        Assert.Same(unread.Pixels, pages.Spares.Take(8));
        // The made page also had 4 bytes, but it was registered without a path and its pixels
        // never join the spares.
        Assert.Equal(0, pages.Spares.Count);
    }

    private static void WritePacked(string path, int width, int height, byte[] pixels)
    {
        using var file = File.Create(path);
        file.Write("MGPZ"u8);
        file.Write(BitConverter.GetBytes(width));
        file.Write(BitConverter.GetBytes(height));
        // Only the pixels are packed; the header before them stays readable as it is. The stream
        // is disposed before the file, which writes out its last packed bytes.
        using var zlib = new System.IO.Compression.ZLibStream(file, System.IO.Compression.CompressionLevel.Fastest);
        zlib.Write(pixels);
    }

    private sealed class Bands : IPageBands
    {
        private int width;
        /// <summary>
        /// Marks where the current page begins in Pixels, so one instance can take several pages in
        /// a row.
        /// </summary>
        private int start;

        public (string Name, int Width, int Height) Begun { get; private set; }

        public List<byte> Pixels { get; } = [];

        public List<int> Counts { get; } = [];

        public void Begin(string name, int width, int height)
        {
            this.width = width;
            start = Pixels.Count;
            Begun = (name, width, height);
        }

        public void Rows(int top, int count, byte[] pixels)
        {
            // Rows must arrive from the top without gaps: at width 4, a band starting at row 4
            // needs exactly 64 bytes gathered before it.
            Assert.Equal(Pixels.Count - start, top * width * 4);
            Counts.Add(count);
            // The buffer may be longer than the rows it carries, so only count rows are taken, and
            // they are copied because the reader can refill it for the next band.
            Pixels.AddRange(pixels.Take(count * width * 4));
        }
    }
}
