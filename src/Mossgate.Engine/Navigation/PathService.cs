using System.Numerics;

namespace Mossgate.Engine.Navigation;

/// <summary>
/// Queues path requests and answers them in order, a few each frame. The stage calls <see cref="ProcessQueue"/>
/// once a frame, after the frame's components have run, so a callback never comes inside the call that made the
/// request; requests made by callbacks wait for the next frame. A request asked again unchanged, with the grid as it
/// was, takes the kept answer instead of a new search.
/// </summary>
public sealed class PathService
{
    readonly PathMemo memo = new();
    Waiting[] queue = new Waiting[16];
    int head;
    int count;
    long nextId = 1;
    long doneThrough;

    public PathService(NavGrid grid)
    {
        Finder = new PathFinder(grid);
    }

    public PathFinder Finder { get; }

    public NavGrid Grid => Finder.Grid;

    /// <summary>Requests still waiting for an answer, cancelled ones included until their turn passes.</summary>
    public int Pending => count;

    /// <summary>
    /// Asks for a path for a body of this radius. The answer is written into <paramref name="into"/> and handed to
    /// <paramref name="onDone"/> during a later <see cref="ProcessQueue"/>.
    /// </summary>
    public PathHandle Request(Vector2 start, Vector2 goal, float radius, PathResult into, Action<PathResult> onDone)
    {
        ArgumentNullException.ThrowIfNull(into);
        ArgumentNullException.ThrowIfNull(onDone);
        if (count == queue.Length)
            Grow();
        var id = nextId++;
        queue[(head + count) % queue.Length] = new Waiting(id, start, goal, radius, into, onDone);
        count++;
        return new PathHandle(id);
    }

    /// <summary>True once the request was answered or cancelled; true for the empty handle.</summary>
    public bool IsDone(PathHandle handle)
    {
        if (handle.Id <= doneThrough)
            return true;
        var at = Find(handle.Id);
        return at < 0 || queue[at].OnDone is null;
    }

    /// <summary>Drops a waiting request: its callback will not be called. False when it was already done.</summary>
    public bool Cancel(PathHandle handle)
    {
        if (handle.Id <= doneThrough)
            return false;
        var at = Find(handle.Id);
        if (at < 0 || queue[at].OnDone is null)
            return false;
        queue[at] = queue[at] with { OnDone = null, Into = null };
        return true;
    }

    /// <summary>
    /// Answers up to <paramref name="budget"/> of the requests that were waiting when the call began, oldest first;
    /// cancelled ones do not count. Returns how many were answered.
    /// </summary>
    public int ProcessQueue(int budget)
    {
        var lastWaiting = nextId - 1;
        var answered = 0;
        while (count > 0 && answered < budget)
        {
            var request = queue[head];
            if (request.Id > lastWaiting)
                break;
            queue[head] = default;
            head = (head + 1) % queue.Length;
            count--;
            doneThrough = request.Id;
            if (request.OnDone is null || request.Into is null)
                continue;
            Answer(request.Start, request.Goal, request.Radius, request.Into);
            answered++;
            // Marked done before the callback runs, so a callback that throws leaves the queue consistent.
            request.OnDone(request.Into);
        }
        return answered;
    }

    void Answer(Vector2 start, Vector2 goal, float radius, PathResult into)
    {
        var version = Grid.Version;
        var limit = Finder.MaxExpansions;
        if (memo.TryAnswer(start, goal, radius, version, limit, into))
            return;
        Finder.Find(start, goal, radius, into);
        memo.Keep(radius, version, limit, into);
    }

    int Find(long id)
    {
        if (count == 0)
            return -1;
        var offset = id - queue[head].Id;
        return offset >= 0 && offset < count ? (int)((head + offset) % queue.Length) : -1;
    }

    void Grow()
    {
        var bigger = new Waiting[queue.Length * 2];
        for (var i = 0; i < count; i++)
            bigger[i] = queue[(head + i) % queue.Length];
        queue = bigger;
        head = 0;
    }

    readonly record struct Waiting(long Id, Vector2 Start, Vector2 Goal, float Radius, PathResult? Into, Action<PathResult>? OnDone);
}
