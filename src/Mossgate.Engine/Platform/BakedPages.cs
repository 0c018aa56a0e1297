namespace Mossgate.Engine.Platform;

/// <summary>
/// Reads the baked atlas pages <c>atlases/atlas-N.rgba</c> of a baked folder: "MGPG", width and
/// height as little-endian int32, then premultiplied RGBA8 rows from the top.
/// </summary>
public sealed class BakedPages : ITexturePages
{
    public const string Folder = "atlases";

    private static ReadOnlySpan<byte> Magic => "MGPG"u8;

    private readonly List<string> files = [];

    /// <summary>Finds atlas-0, atlas-1, ... until the first gap; a missing folder holds no pages.</summary>
    public BakedPages(string bakedFolder)
    {
        string dir = Path.Combine(bakedFolder, Folder);
        for (int i = 0; File.Exists(PathOf(dir, i)); i++)
        {
            files.Add(PathOf(dir, i));
        }
    }

    public int Count => files.Count;

    /// <summary>The baked set never changes while the game runs.</summary>
    public int Version => 0;

    public bool IsLive(int index) => index >= 0 && index < files.Count;

    public TexturePage Load(int index) => Read(files[index]);

    /// <summary>Reads one page file; anything short or foreign throws naming the file.</summary>
    public static TexturePage Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        Span<byte> magic = stackalloc byte[4];
        if (reader.Read(magic) != 4 || !magic.SequenceEqual(Magic))
        {
            throw new InvalidDataException($"{path}: not a baked atlas page.");
        }

        int width = reader.ReadInt32();
        int height = reader.ReadInt32();
        long expected = (long)width * height * 4;
        if (width <= 0 || height <= 0 || expected != reader.BaseStream.Length - reader.BaseStream.Position)
        {
            throw new InvalidDataException($"{path}: page size {width} x {height} does not match the file.");
        }

        return new TexturePage(path, width, height, reader.ReadBytes((int)expected));
    }

    private static string PathOf(string dir, int index) => Path.Combine(dir, $"atlas-{index}.rgba");
}
