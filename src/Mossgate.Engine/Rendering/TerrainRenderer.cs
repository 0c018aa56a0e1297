using System.Numerics;

namespace Mossgate.Engine.Rendering;

/// <summary>
/// Draws a level's baked ground under everything else: one flat quad per chunk that the view touches. Its
/// pages join the stage's <see cref="PageRegistry"/> when it is first enabled and leave it when it is destroyed.
/// </summary>
public sealed class TerrainRenderer : Renderer
{
    /// <summary>The sorting layer of the ground, below every other world layer.</summary>
    public const int TerrainLayer = -100;

    private TerrainIndex? index;
    private int[] pages = [];

    public TerrainRenderer() => SortingLayer = TerrainLayer;

    /// <summary>The baked ground to draw; setting another swaps the registered pages.</summary>
    public TerrainIndex? Index
    {
        get => index;
        set
        {
            if (ReferenceEquals(index, value))
            {
                return;
            }

            bool wereRegistered = pages.Length > 0;
            ReleasePages();
            index = value;
            if (wereRegistered)
            {
                RegisterPages();
            }
        }
    }

    /// <summary>The draw page number of each chunk, in the index's order; empty until enabled.</summary>
    public IReadOnlyList<int> Pages => pages;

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
        if (pages.Length == 0)
        {
            RegisterPages();
        }

        base.OnEnabled();
    }

    protected internal override void OnDestroyed() => ReleasePages();

    protected internal override void Submit(DrawList list)
    {
        if (index is null || pages.Length == 0 || Color.A <= 0f)
        {
            return;
        }

        ViewCamera camera = RenderSystem.For(Stage).Camera;
        Vector2 offset = Transform.DrawPosition;
        int gutter = index.Gutter;
        for (int i = 0; i < index.Chunks.Count; i++)
        {
            TerrainChunk chunk = index.Chunks[i];
            if (!camera.Overlaps(chunk.Min + offset, chunk.Max + offset))
            {
                continue;
            }

            // Ground is flat: every chunk shares one layer and order, so its height on screen decides nothing.
            list.Add(new DrawItem
            {
                Page = pages[i],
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

    private void RegisterPages()
    {
        if (index is null)
        {
            return;
        }

        PageRegistry registry = Stage.Shared<PageRegistry>();
        pages = index.Chunks.Select(c => registry.Register(c.PagePath)).ToArray();
    }

    private void ReleasePages()
    {
        if (pages.Length == 0)
        {
            return;
        }

        PageRegistry registry = Stage.Shared<PageRegistry>();
        foreach (int page in pages)
        {
            registry.Release(page);
        }

        pages = [];
    }
}
