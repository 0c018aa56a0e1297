namespace Mossgate.Engine.Input;

/// <summary>Subscribers of one notification. Copied on change, so a handler may subscribe or unsubscribe while it runs;
/// each handler's exception is reported on its own and the others still run.</summary>
internal sealed class CallbackList
{
    private Action<CallbackContext>[] handlers = [];

    public void Add(Action<CallbackContext>? handler)
    {
        if (handler is null)
            return;
        var grown = new Action<CallbackContext>[handlers.Length + 1];
        handlers.CopyTo(grown, 0);
        grown[^1] = handler;
        handlers = grown;
    }

    public void Remove(Action<CallbackContext>? handler)
    {
        var index = handler is null ? -1 : Array.LastIndexOf(handlers, handler);
        if (index < 0)
            return;
        var shrunk = new Action<CallbackContext>[handlers.Length - 1];
        Array.Copy(handlers, 0, shrunk, 0, index);
        Array.Copy(handlers, index + 1, shrunk, index, handlers.Length - index - 1);
        handlers = shrunk;
    }

    public void Invoke(in CallbackContext context, InputSystem system)
    {
        var snapshot = handlers;
        foreach (var handler in snapshot)
        {
            try
            {
                handler(context);
            }
            catch (Exception e)
            {
                system.ReportCallbackError(context.action, handler, e);
            }
        }
    }
}
