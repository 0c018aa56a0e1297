namespace Mossgate.Engine.Animation;

/// <summary>
/// The handlers of an animator's clip events, bound in code by name. An event nobody handles is logged as an
/// error once per name, so a misspelt handler shows up without flooding the log.
/// </summary>
public sealed class AnimationEvents
{
    private readonly Dictionary<string, Action<ClipEvent>> handlers = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>Adds a handler for the event <paramref name="name"/>; several handlers run in the order bound.</summary>
    public void Bind(string name, Action<ClipEvent> handler) =>
        handlers[name] = handlers.TryGetValue(name, out Action<ClipEvent>? old) ? old + handler : handler;

    /// <summary>Adds a handler that does not need the event's number or text.</summary>
    public void Bind(string name, Action handler) => Bind(name, _ => handler());

    internal void Raise(Animator animator, in ClipEvent e, AnimationClip clip)
    {
        if (!handlers.TryGetValue(e.Name, out Action<ClipEvent>? handler))
        {
            if (reported.Add(e.Name))
            {
                animator.Log.Error($"{animator.Object.Path}: animation event \"{e.Name}\" of clip \"{clip.Name}\" has no handler");
            }

            return;
        }

        try
        {
            handler(e);
        }
        catch (Exception error)
        {
            Scenes.Stage.LogException(animator.Log, animator, $"event {e.Name}", error);
        }
    }
}
