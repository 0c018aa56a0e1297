using System.Numerics;

namespace Mossgate.Engine.Navigation;

/// <summary>
/// The last few answers, for requests asked again unchanged: an enemy standing still re-plans the same path every
/// half second, and a level's idle ones all do it in the same frame. A search depends only on the start, the goal,
/// the radius, the grid as it is and the expansion limit, so an answer kept for all of them is the search's own.
/// Entries and their waypoint lists are reused, so a steady stream of requests allocates nothing.
/// </summary>
internal sealed class PathMemo
{
    const int Capacity = 32;

    readonly Entry[] entries = new Entry[Capacity];
    int filled;
    long useClock;

    /// <summary>Fills <paramref name="into"/> from a kept answer to the same request; false when there is none.</summary>
    public bool TryAnswer(Vector2 start, Vector2 goal, float radius, int version, int maxExpansions, PathResult into)
    {
        for (var i = 0; i < filled; i++)
        {
            var entry = entries[i];
            if (entry.Matches(start, goal, radius, version, maxExpansions))
            {
                entry.LastUse = ++useClock;
                into.CopyFrom(entry.Answer);
                return true;
            }
        }
        return false;
    }

    /// <summary>Keeps a fresh answer, in place of the one used longest ago once all are taken.</summary>
    public void Keep(float radius, int version, int maxExpansions, PathResult answer)
    {
        Entry entry;
        if (filled < Capacity)
        {
            entry = entries[filled++] = new Entry();
        }
        else
        {
            entry = entries[0];
            for (var i = 1; i < Capacity; i++)
            {
                if (entries[i].LastUse < entry.LastUse)
                    entry = entries[i];
            }
        }
        entry.Radius = radius;
        entry.Version = version;
        entry.MaxExpansions = maxExpansions;
        entry.LastUse = ++useClock;
        entry.Answer.CopyFrom(answer);
    }

    sealed class Entry
    {
        public readonly PathResult Answer = new();
        public float Radius;
        public int Version;
        public int MaxExpansions;
        public long LastUse;

        // Bit for bit, so -0 and 0 stay apart: the answer's first waypoint is the start itself.
        public bool Matches(Vector2 start, Vector2 goal, float radius, int version, int maxExpansions) =>
            Version == version && MaxExpansions == maxExpansions && Same(Radius, radius)
            && Same(Answer.Start.X, start.X) && Same(Answer.Start.Y, start.Y) && Same(Answer.Goal.X, goal.X) && Same(Answer.Goal.Y, goal.Y);

        static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
    }
}
