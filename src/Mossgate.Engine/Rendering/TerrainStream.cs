using System.Numerics;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Rendering;

/// <summary>
/// Keeps pages only for the chunks of a painted ground near the view. Chunks that come within
/// <see cref="ReadMargin"/> of the view are read and unpacked on a worker thread and registered when ready;
/// chunks further than <see cref="KeepMargin"/> out of it are released. The gap between the two margins keeps
/// a camera that wobbles on a chunk's edge from reading the same chunk again and again. A chunk's pixel array goes
/// to the registry's <see cref="PageRegistry.Spares"/> once the host has copied it, or once the chunk is released
/// before that, to be read into again.
/// </summary>
public sealed class TerrainStream
{
    /// <summary>Units around the view whose chunks are read ahead: the view needs about half a second to cross them at a run, a read a few milliseconds.</summary>
    public const float ReadMargin = 4f;

    /// <summary>Units out of the view past which a chunk's page is released.</summary>
    public const float KeepMargin = 10f;

    /// <summary>The page number of a chunk that has none.</summary>
    public const int NoPage = -1;

    private readonly TerrainIndex index;
    private readonly PageRegistry registry;
    private readonly Log log;
    private readonly int[] pages;
    private readonly Task<TexturePage>?[] reads;
    private readonly bool[] broken;

    public TerrainStream(TerrainIndex index, PageRegistry registry, Log log)
    {
        this.index = index;
        this.registry = registry;
        this.log = log;
        pages = new int[index.Chunks.Count];
        Array.Fill(pages, NoPage);
        reads = new Task<TexturePage>?[pages.Length];
        broken = new bool[pages.Length];
    }

    /// <summary>The draw page of each chunk in the index's order, <see cref="NoPage"/> where it has none.</summary>
    public IReadOnlyList<int> Pages => pages;

    /// <summary>Chunks whose pages are registered.</summary>
    public int LiveCount { get; private set; }

    /// <summary>The pixel bytes of the registered pages: what they take as textures.</summary>
    public long LiveBytes { get; private set; }

    /// <summary>Chunks being read on a worker thread.</summary>
    public int ReadingCount { get; private set; }

    /// <summary>Reads the main thread has had to wait for because their chunk came into view first.</summary>
    public int WaitCount { get; private set; }

    /// <summary>
    /// Follows a view given in the index's own units: starts reads near it, registers finished ones and
    /// releases far ones. Chunks inside the view itself are waited for, so the ground has no holes.
    /// </summary>
    public void Update(Vector2 viewMin, Vector2 viewMax)
    {
        Vector2 read = new(ReadMargin);
        Vector2 keep = new(KeepMargin);
        IReadOnlyList<TerrainChunk> chunks = index.Chunks;
        for (int i = 0; i < chunks.Count; i++)
        {
            TerrainChunk chunk = chunks[i];
            if (pages[i] != NoPage)
            {
                if (!Touches(chunk, viewMin - keep, viewMax + keep))
                {
                    Release(i);
                }
            }
            else if (reads[i] is { IsCompleted: true })
            {
                Finish(i, wanted: Touches(chunk, viewMin - keep, viewMax + keep));
            }
        }

        // Reads for the view itself are queued first and all start before the first wait, so they run side by side.
        StartReads(viewMin, viewMax);
        StartReads(viewMin - read, viewMax + read);
        for (int i = 0; i < chunks.Count; i++)
        {
            if (reads[i] is { } task && Touches(chunks[i], viewMin, viewMax))
            {
                WaitCount += task.IsCompleted ? 0 : 1;
                Finish(i, wanted: true);
            }
        }
    }

    /// <summary>Releases every page; reads still running are left to finish and are dropped.</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < pages.Length; i++)
        {
            if (pages[i] != NoPage)
            {
                Release(i);
            }

            if (reads[i] is not null)
            {
                reads[i] = null;
                ReadingCount--;
            }
        }
    }

    private static long PageBytes(TerrainChunk chunk) => (long)chunk.PageWidth * chunk.PageHeight * 4;

    /// <summary>True when the chunk and the box share some area; touching edges do not count.</summary>
    public static bool Touches(TerrainChunk chunk, Vector2 min, Vector2 max) =>
        chunk.Max.X > min.X && chunk.Min.X < max.X && chunk.Max.Y > min.Y && chunk.Min.Y < max.Y;

    private void StartReads(Vector2 min, Vector2 max)
    {
        for (int i = 0; i < pages.Length; i++)
        {
            if (pages[i] == NoPage && reads[i] is null && !broken[i] && Touches(index.Chunks[i], min, max))
            {
                Start(i);
            }
        }
    }

    private void Start(int i)
    {
        string path = index.Chunks[i].PagePath;
        byte[]? into = registry.Spares.Take(PageBytes(index.Chunks[i]));
        reads[i] = Task.Run(() =>
        {
            AtlasPage page = AtlasPage.Read(path, into);
            return new TexturePage(path, page.Width, page.Height, page.Pixels);
        });
        ReadingCount++;
    }

    private void Finish(int i, bool wanted)
    {
        Task<TexturePage> task = reads[i]!;
        reads[i] = null;
        ReadingCount--;
        TexturePage page;
        try
        {
            page = task.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // A damaged page is reported once and never drawn; the rest of the ground goes on.
            broken[i] = true;
            log.Error($"Terrain page could not be read: {e.Message}");
            return;
        }

        TerrainChunk chunk = index.Chunks[i];
        if (page.Width != chunk.PageWidth || page.Height != chunk.PageHeight)
        {
            broken[i] = true;
            log.Error($"Terrain page {chunk.PagePath} is {page.Width} x {page.Height}, its index says {chunk.PageWidth} x {chunk.PageHeight} (bake again)");
            return;
        }

        if (!wanted)
        {
            registry.Spares.Keep(page.Pixels);
            return;
        }

        pages[i] = registry.Register(chunk.PagePath, page);
        LiveCount++;
        LiveBytes += PageBytes(chunk);
    }

    /// <summary>Gives the page up; the registry keeps its pixels if the host never took them.</summary>
    private void Release(int i)
    {
        registry.Release(pages[i]);
        pages[i] = NoPage;
        LiveCount--;
        LiveBytes -= PageBytes(index.Chunks[i]);
    }
}
