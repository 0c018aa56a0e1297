using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;

namespace Mossgate.Tests.Platform;

public sealed class TexturePagesTests
{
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
        Assert.Equal([4, 2, 1], pages.LoadAll().Select(p => p!.Width));

        int version = pages.Version;
        pages.Release(made);
        Assert.True(pages.Version > version);
        Assert.False(pages.IsLive(made));
        Assert.Null(pages.LoadAll()[made]);
        Assert.Equal(3, pages.Register(new TexturePage("later", 1, 1, [0, 0, 0, 0])));
    }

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
        Assert.NotSame(read, pages.Load(page));
        Assert.Equal(path, pages.PathOf(page));
    }

    [Fact]
    public void ReadingAllPagesAtOnceReportsTheLowestDamagedOne()
    {
        using var dir = new TempFolder();
        var pages = new PageRegistry();
        for (int i = 0; i < 8; i++)
        {
            string path = Path.Combine(dir.Path, $"atlas-{i}.rgba");
            WritePage(path, 4, 4, i is 3 or 6 ? 10 : 64);
            pages.Register(path);
        }

        var error = Assert.Throws<InvalidDataException>(() => pages.LoadAll());

        Assert.Contains("atlas-3.rgba", error.Message);
    }
}
