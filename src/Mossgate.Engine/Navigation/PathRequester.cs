using System.Numerics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Navigation;

/// <summary>
/// Asks the level's navigation for paths for one body: one request at a time, a new one replacing a
/// waiting one, answered by callback on a later frame. A failed answer keeps the last good path.
/// </summary>
public sealed class PathRequester : Component
{
    private readonly Action<PathResult> deliver;
    private PathChannel? channel;
    private PathService? service;
    private Action<PathResult>? onDone;

    public PathRequester() => deliver = Deliver;

    /// <summary>The radius of the body that follows the path, in world units.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>True when the last request has been answered (or none was made).</summary>
    public bool IsDone => channel?.IsDone ?? true;

    /// <summary>The last answer that was not an error.</summary>
    public PathResult? LastGood => channel?.LastGood;

    /// <summary>Starts a path from <paramref name="start"/> to <paramref name="goal"/>; false when the level has no grid.</summary>
    public bool StartPath(Vector2 start, Vector2 goal, Action<PathResult> onDone)
    {
        PathService? paths = Navigation.For(Stage).Paths;
        if (paths is null)
        {
            return false;
        }

        if (paths != service)
        {
            service = paths;
            channel = new PathChannel(paths);
        }

        this.onDone = onDone;
        channel!.Request(start, goal, Radius, deliver);
        return true;
    }

    public void Cancel() => channel?.Cancel();

    protected internal override void OnDisabled() => Cancel();

    private void Deliver(PathResult result)
    {
        // Like any other callback: a fault ends this one and the other answers of the frame still come.
        try
        {
            onDone?.Invoke(result);
        }
        catch (Exception error)
        {
            Stage.LogException(Log, this, "path callback", error);
        }
    }
}
