using System.Collections;

namespace Mossgate.Engine.Input;

/// <summary>A live copy of a definition: its maps and actions, attached to one <see cref="InputSystem"/>.</summary>
public sealed class InputActionAsset : IEnumerable<InputAction>, IDisposable
{
    private readonly InputActionMap[] maps;
    private readonly InputBinding[] allBindings;
    private InputBinding? mask;
    private IReadOnlyList<InputDevice>? deviceFilter;

    public InputActionAsset(InputDefinition definition, InputSystem system)
    {
        System = system;
        name = definition.Name;
        controlSchemes = definition.ControlSchemes;
        maps = new InputActionMap[definition.Maps.Count];
        var bindings = new List<InputBinding>();
        for (var i = 0; i < maps.Length; i++)
        {
            maps[i] = new InputActionMap(this, definition.Maps[i]);
            bindings.AddRange(definition.Maps[i].Bindings);
        }
        allBindings = [.. bindings];
        system.Attach(this);
    }

    public string name { get; }

    public InputSystem System { get; }

    /// <summary>The maps in definition order.</summary>
    public IReadOnlyList<InputActionMap> actionMaps => maps;

    public IReadOnlyList<InputControlScheme> controlSchemes { get; }

    /// <summary>Every binding of every map, in order; <see cref="FindBinding"/> returns positions in this list.</summary>
    public IReadOnlyList<InputBinding> bindings => allBindings;

    /// <summary>Keeps only the bindings of the mask's group (and bindings with no group). Null keeps all.</summary>
    public InputBinding? bindingMask
    {
        get => mask;
        set
        {
            mask = value;
            Rebind();
        }
    }

    /// <summary>Only controls of these devices are bound; null means every device of the system.</summary>
    public IReadOnlyList<InputDevice>? devices
    {
        get => deviceFilter;
        set
        {
            deviceFilter = value;
            Rebind();
        }
    }

    /// <summary>True while any action is enabled.</summary>
    public bool enabled => Array.Exists(maps, m => m.enabled);

    public bool IsDisposed { get; private set; }

    public void Enable()
    {
        foreach (var m in maps)
            m.Enable();
    }

    public void Disable()
    {
        foreach (var m in maps)
            m.Disable();
    }

    /// <summary>Finds a map by name or id; null, or an exception naming what is missing, when there is none.</summary>
    public InputActionMap? FindMap(string nameOrId, bool throwIfNotFound = false)
    {
        foreach (var m in maps)
        {
            if (string.Equals(m.name, nameOrId, StringComparison.OrdinalIgnoreCase) || (m.id.Length > 0 && m.id == nameOrId))
                return m;
        }
        return throwIfNotFound ? throw new KeyNotFoundException($"Input '{name}' has no map '{nameOrId}'.") : null;
    }

    /// <summary>Finds an action by "Map/Action", by name (first map first) or by id.</summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        var slash = nameOrId.IndexOf('/');
        if (slash > 0)
        {
            var action = FindMap(nameOrId[..slash])?.FindAction(nameOrId[(slash + 1)..]);
            if (action is not null)
                return action;
        }
        else
        {
            foreach (var m in maps)
            {
                if (m.FindAction(nameOrId) is { } action)
                    return action;
            }
        }
        return throwIfNotFound ? throw new KeyNotFoundException($"Input '{name}' has no action '{nameOrId}'.") : null;
    }

    /// <summary>The position in <see cref="bindings"/> of the first binding matching the mask, or -1.</summary>
    public int FindBinding(InputBinding bindingMask, out InputAction? action)
    {
        for (var i = 0; i < allBindings.Length; i++)
        {
            if (!allBindings[i].Matches(bindingMask))
                continue;
            action = FindOwner(i);
            return i;
        }
        action = null;
        return -1;
    }

    /// <summary>The position of a control scheme by name, or -1.</summary>
    public int FindControlSchemeIndex(string schemeName)
    {
        for (var i = 0; i < controlSchemes.Count; i++)
        {
            if (string.Equals(controlSchemes[i].name, schemeName, StringComparison.OrdinalIgnoreCase))
                return i;
        }
        return -1;
    }

    public bool Contains(InputAction action) => action.actionMap.asset == this;

    public IEnumerator<InputAction> GetEnumerator()
    {
        foreach (var m in maps)
        {
            foreach (var a in m.actions)
                yield return a;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Disables every action and detaches from the system.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        Disable();
        System.Detach(this);
        IsDisposed = true;
    }

    private InputAction? FindOwner(int bindingIndex)
    {
        var offset = 0;
        foreach (var m in maps)
        {
            if (bindingIndex < offset + m.bindings.Count)
                return m.FindAction(m.bindings[bindingIndex - offset].action ?? "");
            offset += m.bindings.Count;
        }
        return null;
    }

    private void Rebind()
    {
        foreach (var m in maps)
            m.Rebind();
    }
}
