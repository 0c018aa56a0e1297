using System.Numerics;
using System.Text.Json;

namespace Mossgate.Engine.Rendering;

/// <summary>The baked pictures by name, read from <c>atlases/index.json</c>.</summary>
public sealed class AtlasIndex
{
    public const string Folder = "atlases";
    public const string FileName = "index.json";

    private readonly Dictionary<string, SpriteRegion> _regions;

    private AtlasIndex(string folder, float pixelsPerUnit, IReadOnlyList<AtlasPageInfo> pages, Dictionary<string, SpriteRegion> regions)
    {
        FolderPath = folder;
        PixelsPerUnit = pixelsPerUnit;
        Pages = pages;
        _regions = regions;
    }

    /// <summary>The folder holding the index and its pages.</summary>
    public string FolderPath { get; }

    public float PixelsPerUnit { get; }

    public IReadOnlyList<AtlasPageInfo> Pages { get; }

    public IEnumerable<string> Names => _regions.Keys;

    public int Count => _regions.Count;

    /// <summary>Reads the index in a baked folder's <c>atlases/</c>.</summary>
    public static AtlasIndex LoadBaked(string bakedDir) => Load(Path.Combine(bakedDir, Folder, FileName));

    /// <exception cref="FileNotFoundException">No index at that path.</exception>
    /// <exception cref="InvalidDataException">The index cannot be read or contradicts itself.</exception>
    public static AtlasIndex Load(string indexPath)
    {
        if (!File.Exists(indexPath))
            throw new FileNotFoundException($"no atlas index at {indexPath}", indexPath);
        AtlasIndexJson? json;
        try
        {
            json = JsonSerializer.Deserialize(File.ReadAllText(indexPath), BakedJson.Default.AtlasIndexJson);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{indexPath}: {e.Message}", e);
        }
        if (json == null || json.PixelsPerUnit <= 0)
            throw new InvalidDataException($"{indexPath}: no pixelsPerUnit");

        var pages = json.Pages.Select(p => new AtlasPageInfo(p.File, p.Width, p.Height)).ToList();
        var regions = new Dictionary<string, SpriteRegion>(StringComparer.Ordinal);
        foreach (var r in json.Regions)
        {
            if (r.Page < 0 || r.Page >= pages.Count)
                throw new InvalidDataException($"{indexPath}: region \"{r.Name}\" names page {r.Page} of {pages.Count}");
            Vector2? origin = r.OriginX is { } ox && r.OriginY is { } oy ? new Vector2(ox, oy) : null;
            var region = new SpriteRegion(r.Name, r.Page, new AtlasRect(r.X, r.Y, r.W, r.H),
                new Vector2(r.PivotX, r.PivotY), origin, json.PixelsPerUnit);
            if (!regions.TryAdd(r.Name, region))
                throw new InvalidDataException($"{indexPath}: region \"{r.Name}\" appears twice");
        }
        return new AtlasIndex(Path.GetDirectoryName(Path.GetFullPath(indexPath))!, json.PixelsPerUnit, pages, regions);
    }

    /// <summary>The picture with this name.</summary>
    /// <exception cref="KeyNotFoundException">No such picture; the message names it and where it should come from.</exception>
    public SpriteRegion Get(string name) =>
        _regions.TryGetValue(name, out var region)
            ? region
            : throw new KeyNotFoundException(
                $"no picture \"{name}\" in the baked atlases (expected content/art/{name}.svg, or a piece of a .pieces.svg)");

    public bool TryGet(string name, out SpriteRegion region) => _regions.TryGetValue(name, out region!);

    /// <summary>Full path of a page's raw pixels, for <see cref="AtlasPage.Read"/>.</summary>
    public string PagePath(int page) => Path.Combine(FolderPath, Pages[page].File);
}

/// <summary>A page as the index lists it: file name beside the index, and size in pixels.</summary>
public sealed record AtlasPageInfo(string File, int Width, int Height);
