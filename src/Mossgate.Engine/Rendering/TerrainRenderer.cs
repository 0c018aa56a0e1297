using System.Numerics;

namespace Mossgate.Engine.Rendering;

/// <summary>
/// Draws a level's baked ground under everything else: one flat quad per chunk that the view touches. Only
/// the chunks near the view have pages (see <see cref="TerrainStream"/>); they join the stage's
/// <see cref="PageRegistry"/> as the view nears them and leave it as it moves away or the terrain is destroyed.
/// </summary>
public sealed class TerrainRenderer : Renderer
{
    /// <summary>The sorting layer of the ground, below every other world layer.</summary>
    public const int TerrainLayer = -100;

    private TerrainIndex? index;
    private TerrainStream? stream;
    private bool enabledOnce;

    public TerrainRenderer() => SortingLayer = TerrainLayer;

    /// <summary>The baked ground to draw; setting another releases the pages of the old one.</summary>
    public TerrainIndex? Index
    {
        get => index;
        set
        {
            if (ReferenceEquals(index, value))
            {
                return;
            }

            ReleasePages();
            index = value;
            if (enabledOnce)
            {
                StartStream();
            }
        }
    }

    /// <summary>The draw page of each chunk, in the index's order; <see cref="TerrainStream.NoPage"/> where it has none.</summary>
    public IReadOnlyList<int> Pages => stream?.Pages ?? [];

    /// <summary>What is loaded now; null until first enabled.</summary>
    public TerrainStream? Stream => stream;

    public override bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        if (index is null)
        {
            min = max = Vector2.Zero;
            return false;
        }

        min = index.Min + Transform.DrawPosition;
        max = index.Max + Transform.DrawPosition;
        return true;
    }

    protected internal override void OnEnabled()
    {
        if (!enabledOnce)
        {
            enabledOnce = true;
            StartStream();
        }

        base.OnEnabled();
    }

    protected internal override void OnDestroyed()
    {
        ReleasePages();
        enabledOnce = false;
    }

    protected internal override void Submit(DrawList list)
    {
        if (index is null || stream is null || Color.A <= 0f)
        {
            return;
        }

        ViewCamera camera = RenderSystem.For(Stage).Camera;
        Vector2 offset = Transform.DrawPosition;
        Vector2 viewMin = camera.Min - offset;
        Vector2 viewMax = camera.Max - offset;
        stream.Update(viewMin, viewMax);
        int gutter = index.Gutter;
        for (int i = 0; i < index.Chunks.Count; i++)
        {
            TerrainChunk chunk = index.Chunks[i];
            int page = stream.Pages[i];
            if (page == TerrainStream.NoPage || !TerrainStream.Touches(chunk, viewMin, viewMax))
            {
                continue;
            }

            // Ground is flat: every chunk shares one layer and order, so its height on screen decides nothing.
            list.Add(new DrawItem
            {
                Page = page,
                SourceX = gutter,
                SourceY = gutter,
                SourceWidth = chunk.PageWidth - (2 * gutter),
                SourceHeight = chunk.PageHeight - (2 * gutter),
                Position = chunk.Min + offset,
                Size = chunk.Size,
                Pivot = new Vector2(0f, 1f),
                Color = Color,
                Space = DrawSpace.World,
                Layer = SortingLayer,
                Order = SortingOrder,
            });
        }
    }

    private void StartStream()
    {
        if (index is not null)
        {
            stream = new TerrainStream(index, Stage.Shared<PageRegistry>(), Stage.Log);
        }
    }

    private void ReleasePages()
    {
        stream?.ReleaseAll();
        stream = null;
    }
}
