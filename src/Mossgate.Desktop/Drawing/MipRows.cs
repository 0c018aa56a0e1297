namespace Mossgate.Desktop.Drawing;

/// <summary>
/// The levels of <see cref="MipChain"/> made from a page's rows as they arrive, top first: every two rows of a level
/// make one of the next, handed on at once, so the page is never needed whole. An odd last row is left out, as it
/// is by <see cref="MipChain.Halve"/>.
/// </summary>
internal sealed class MipRows
{
    private const int Channels = 4;

    private readonly Level[] levels;
    private readonly Action<int, int, byte[]> done;

    /// <param name="done">Called with the level (from 1), the row and its pixels, which are written over after the call.</param>
    public MipRows(int width, int height, Action<int, int, byte[]> done)
    {
        this.done = done;
        var list = new List<Level>();
        while (width > 1 || height > 1)
        {
            var level = new Level(width, height);
            list.Add(level);
            (width, height) = (level.Width, level.Height);
        }

        levels = [.. list];
    }

    /// <summary>The next row of the page itself.</summary>
    public void Add(ReadOnlySpan<byte> row) => Add(0, row);

    private void Add(int at, ReadOnlySpan<byte> row)
    {
        if (at == levels.Length || levels[at] is not { } level || level.Made == level.Height)
        {
            return;
        }

        ReadOnlySpan<byte> upper = row;
        if (level.AboveHeight > 1)
        {
            if (!level.HasPending)
            {
                row.CopyTo(level.Pending);
                level.HasPending = true;
                return;
            }

            upper = level.Pending;
            level.HasPending = false;
        }

        MipChain.HalveRows(upper, row, level.AboveWidth, level.Row);
        done(at + 1, level.Made++, level.Row);
        Add(at + 1, level.Row);
    }

    /// <summary>One level being made from the one above it.</summary>
    private sealed class Level(int aboveWidth, int aboveHeight)
    {
        public int AboveWidth { get; } = aboveWidth;

        public int AboveHeight { get; } = aboveHeight;

        public int Width { get; } = Math.Max(1, aboveWidth / 2);

        public int Height { get; } = Math.Max(1, aboveHeight / 2);

        /// <summary>The upper row of a pair, kept until the lower one comes.</summary>
        public byte[] Pending { get; } = new byte[aboveWidth * Channels];

        public bool HasPending { get; set; }

        public byte[] Row { get; } = new byte[Math.Max(1, aboveWidth / 2) * Channels];

        public int Made { get; set; }
    }
}
