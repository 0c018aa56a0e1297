using System.Collections;

namespace Mossgate.Engine.Input;

/// <summary>A named group of actions that is switched on and off together.</summary>
public sealed class InputActionMap : IEnumerable<InputAction>
{
    private readonly InputAction[] actionList;
    private InputBinding? mask;

    internal InputActionMap(InputActionAsset asset, InputMapDefinition definition)
    {
        this.asset = asset;
        name = definition.Name;
        id = definition.Id;
        bindings = definition.Bindings;
        actionList = new InputAction[definition.Actions.Count];
        for (var i = 0; i < actionList.Length; i++)
        {
            var action = definition.Actions[i];
            var own = new List<InputBinding>();
            foreach (var b in definition.Bindings)
            {
                if (b.action == action.Name)
                    own.Add(b);
            }
            actionList[i] = new InputAction(this, action, own);
        }
    }

    public string name { get; }

    public string id { get; }

    public InputActionAsset asset { get; }

    /// <summary>The actions in definition order.</summary>
    public IReadOnlyList<InputAction> actions => actionList;

    public IReadOnlyList<InputBinding> bindings { get; }

    /// <summary>True while any of its actions is enabled.</summary>
    public bool enabled => Array.Exists(actionList, a => a.enabled);

    /// <summary>A binding-group filter for this map alone, over the asset's; only its groups are used.</summary>
    public InputBinding? bindingMask
    {
        get => mask;
        set
        {
            mask = value;
            Rebind();
        }
    }

    internal InputBinding? EffectiveMask => mask ?? asset.bindingMask;

    public void Enable()
    {
        foreach (var a in actionList)
            a.Enable();
    }

    public void Disable()
    {
        foreach (var a in actionList)
            a.Disable();
    }

    /// <summary>Finds an action by name or id; null, or an exception naming what is missing, when there is none.</summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        foreach (var a in actionList)
        {
            if (string.Equals(a.name, nameOrId, StringComparison.OrdinalIgnoreCase))
                return a;
        }
        foreach (var a in actionList)
        {
            if (a.id.Length > 0 && a.id == nameOrId)
                return a;
        }
        return throwIfNotFound
            ? throw new KeyNotFoundException($"Input map '{name}' of '{asset.name}' has no action '{nameOrId}'.")
            : null;
    }

    public IEnumerator<InputAction> GetEnumerator() => ((IEnumerable<InputAction>)actionList).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => name;

    /// <summary>Resolves the enabled actions again after a mask or device change; presses in progress are canceled.</summary>
    internal void Rebind()
    {
        foreach (var a in actionList)
        {
            if (!a.enabled)
                continue;
            a.Disable();
            a.Enable();
        }
    }
}
