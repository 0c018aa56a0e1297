using System.Numerics;

namespace Mossgate.Engine.Scenes;

/// <summary>A thing in the running world: a name, a tag, a layer, a transform and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private string name;
    private string tag = Untagged;
    private bool activeSelf = true;

    /// <summary>The tag of an object that nobody has tagged.</summary>
    public const string Untagged = "Untagged";

    internal SceneObject(Stage stage, string name, long id)
    {
        Stage = stage;
        this.name = name;
        Id = id;
        Transform = new Transform(this);
    }

    public Stage Stage { get; }

    /// <summary>Creation order, unique within the stage; stable for one seed and one input sequence.</summary>
    public long Id { get; }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    public string Name
    {
        get => name;
        set
        {
            if (name != value)
            {
                Stage.Index.Rename(this, name, value);
                name = value;
            }
        }
    }

    public string Tag
    {
        get => tag;
        set
        {
            if (tag != value)
            {
                Stage.Index.Retag(this, tag, value);
                tag = value;
            }
        }
    }

    /// <summary>The physics layer, 0..31.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>Kept when another scene loads.</summary>
    public bool Persistent { get; internal set; }

    /// <summary>Set once the creation calls have run, at the end of the scene load or template that made it.</summary>
    internal bool Built { get; set; }

    internal bool IsRoot { get; set; }

    public SceneObject? Parent => Transform.Parent?.Object;

    /// <summary>The names from the root down, for log lines.</summary>
    public string Path => Parent is null ? name : $"{Parent.Path}/{name}";

    public Vector2 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>Attaches a new component; its creation call runs now if the object is already live.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component made by the caller, so a template can set its fields first.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (!IsAlive)
        {
            throw new InvalidOperationException($"'{Path}' is destroyed.");
        }

        component.Object = this;
        component.Traits = ComponentTraits.For(component.GetType());
        components.Add(component);
        Stage.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].Destroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> here or below, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        T? own = Get<T>();
        if (own is not null)
        {
            return own;
        }

        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            T? found = children[i].Object.GetInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> here or above.</summary>
    public T? GetInParent<T>()
        where T : class
    {
        for (SceneObject? o = this; o is not null; o = o.Parent)
        {
            T? found = o.Get<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> here and below to <paramref name="results"/>.</summary>
    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].Destroyed)
            {
                results.Add(match);
            }
        }

        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Object.GetAllInChildren(results, includeInactive);
        }
    }

    /// <summary>The child with this name, active or not, searched depth first.</summary>
    public SceneObject? FindChild(string childName) => Transform.Find(childName)?.Object;

    public void SetActive(bool active)
    {
        if (activeSelf == active || !IsAlive)
        {
            return;
        }

        activeSelf = active;
        Stage.RefreshActivity(this);
    }

    /// <summary>Destroys the object and everything below it.</summary>
    public void Destroy() => Stage.Destroy(this);

    public override string ToString() => Path;

    internal void OnParentChanged()
    {
        if (IsAlive)
        {
            Stage.RefreshActivity(this);
        }
    }
}
