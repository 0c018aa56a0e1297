using Mossgate.Engine.Platform;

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
    public void BakedPagesAreFoundInOrderAndMadePagesFollowThem()
    {
        using var dir = new TempFolder();
        string atlases = Path.Combine(dir.Path, BakedPages.Folder);
        WritePage(Path.Combine(atlases, "atlas-0.rgba"), 4, 2, 32);
        WritePage(Path.Combine(atlases, "atlas-1.rgba"), 2, 2, 16);
        WritePage(Path.Combine(atlases, "atlas-3.rgba"), 2, 2, 16);

        var set = new TexturePageSet(new BakedPages(dir.Path));
        int made = set.Add(new TexturePage("made", 1, 1, [255, 255, 255, 255]));

        Assert.Equal(2, made);
        Assert.Equal(3, set.Count);
        Assert.Equal([4, 2, 1], set.LoadAll().Select(p => p!.Width));

        // Releasing a made page is a change the host sees, and its number is not given out again.
        int version = set.Version;
        set.Release(made);
        Assert.True(set.Version > version);
        Assert.False(set.IsLive(made));
        Assert.Null(set.LoadAll()[made]);
        Assert.Equal(3, set.Add(new TexturePage("later", 1, 1, [0, 0, 0, 0])));
        Assert.Equal(0, new TexturePageSet(null).Count);
        Assert.Equal(0, new BakedPages(Path.Combine(dir.Path, "nowhere")).Count);
    }

    [Theory]
    [InlineData("MGPG", 4, 4, 63)]
    [InlineData("MGPG", 4, 4, 65)]
    [InlineData("MGPG", 0, 4, 0)]
    [InlineData("PNG!", 4, 4, 64)]
    public void ADamagedPageIsRefusedNamingItsFile(string magic, int width, int height, int bytes)
    {
        using var dir = new TempFolder();
        string path = Path.Combine(dir.Path, BakedPages.Folder, "atlas-0.rgba");
        WritePage(path, width, height, bytes, magic);

        var error = Assert.Throws<InvalidDataException>(() => new BakedPages(dir.Path).Load(0));

        Assert.Contains(path, error.Message);
    }
}
