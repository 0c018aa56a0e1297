using System.Numerics;

namespace Mossgate.Engine.Navigation;

/// <summary>
/// One requester's line to a <see cref="PathService"/>: at most one request outstanding, a new request replaces
/// the waiting one. It owns two results and fills the one not holding the last good path, so a failed answer
/// never spoils the path its owner keeps following.
/// </summary>
public sealed class PathChannel
{
    readonly PathService service;
    readonly PathResult[] buffers = [new PathResult(), new PathResult()];
    readonly Action<PathResult> deliver;
    PathHandle pending;
    Action<PathResult>? onDone;
    int lastGood = -1;

    public PathChannel(PathService service)
    {
        this.service = service;
        deliver = Deliver;
    }

    /// <summary>True when no request is waiting.</summary>
    public bool IsDone => service.IsDone(pending);

    /// <summary>The last answer without an error, or null before the first.</summary>
    public PathResult? LastGood => lastGood < 0 ? null : buffers[lastGood];

    /// <summary>Requests a path; a request still waiting is cancelled and its callback never comes.</summary>
    public PathHandle Request(Vector2 start, Vector2 goal, float radius, Action<PathResult> onDone)
    {
        Cancel();
        this.onDone = onDone;
        var into = buffers[lastGood == 0 ? 1 : 0];
        pending = service.Request(start, goal, radius, into, deliver);
        return pending;
    }

    /// <summary>Cancels the waiting request, if any.</summary>
    public void Cancel()
    {
        service.Cancel(pending);
        pending = default;
        onDone = null;
    }

    void Deliver(PathResult result)
    {
        if (!result.Error)
            lastGood = Array.IndexOf(buffers, result);
        var callback = onDone;
        onDone = null;
        pending = default;
        callback?.Invoke(result);
    }
}
