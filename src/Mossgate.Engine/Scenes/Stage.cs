using Mossgate.Engine.Physics;

namespace Mossgate.Engine.Scenes;

/// <summary>
/// The running world: clock, random numbers, systems, objects and scene loading. The caller turns the
/// clock one frame at a time with <see cref="RunFrame"/>; the whole game runs the same with or without a window.
/// </summary>
public sealed partial class Stage
{
    private readonly List<SceneObject> roots = [];
    private readonly List<SceneObject> batch = [];
    private readonly List<Component> firstFrame = [];
    private readonly List<Component> frameList = [];
    private readonly List<Component> stepList = [];
    private readonly List<StageSystem> systems = [];
    private readonly Dictionary<Type, object> shared = [];
    private readonly Stack<List<SceneObject>> spareLists = new();
    private int batchDepth;
    private long nextId;
    private string? pendingScene;

    public Stage(ulong seed = 1)
    {
        Random = new GameRandom(seed);
        Decor = new GameRandom(seed ^ 0xDEC0DEC0DEC0UL);
        Routines = new RoutineScheduler(this);
    }

    public Clock Clock { get; } = new();

    /// <summary>The game's generator; rules draw from it.</summary>
    public GameRandom Random { get; }

    /// <summary>Decoration's own generator (particles, shake), so looks never change a run.</summary>
    public GameRandom Decor { get; }

    public Log Log { get; } = new();

    /// <summary>The stage's physics world.</summary>
    public PhysicsWorld Physics => PhysicsWorld.For(this);

    public SceneCatalog Scenes { get; } = new();

    /// <summary>The name of the scene loaded last, or empty before the first load.</summary>
    public string CurrentScene { get; private set; } = string.Empty;

    /// <summary>Raised after a scene's objects have all been created.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised before the old scene's objects are destroyed.</summary>
    public event Action<string>? SceneUnloading;

    internal ObjectIndex Index { get; } = new();

    internal RoutineScheduler Routines { get; }

    internal bool InBatch => batchDepth > 0;

    /// <summary>Objects at the root of the scene, including persistent ones.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Adds a subsystem; the stage runs it at its points of every frame.</summary>
    public T AddSystem<T>(T system)
        where T : StageSystem
    {
        system.Stage = this;
        int at = systems.FindIndex(s => s.Order > system.Order);
        systems.Insert(at < 0 ? systems.Count : at, system);
        return system;
    }

    /// <summary>The subsystem of type <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>()
        where T : StageSystem
    {
        foreach (StageSystem system in systems)
        {
            if (system is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// State that every copy of a class shares within this stage (class-wide fields), kept per stage so
    /// that two games in one process never see each other's.
    /// </summary>
    public T Shared<T>()
        where T : class, new()
    {
        if (!shared.TryGetValue(typeof(T), out object? value))
        {
            value = new T();
            shared[typeof(T)] = value;
        }

        return (T)value;
    }

    /// <summary>Makes an empty object; inside a scene build or template its creation calls wait for the end.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name, nextId++);
        Index.Add(obj);
        if (parent is null)
        {
            roots.Add(obj);
            obj.IsRoot = true;
        }
        else
        {
            obj.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        }

        if (batchDepth > 0)
        {
            batch.Add(obj);
            ComputeActivity(obj);
        }
        else
        {
            obj.Built = true;
            RefreshActivity(obj);
        }

        return obj;
    }

    /// <summary>The first active object with this name, or null.</summary>
    public SceneObject? Find(string name) => Index.FindActive(name);

    /// <summary>The first object with this name, active or not; for references that designers set.</summary>
    public SceneObject? FindIncludingInactive(string name) => Index.FindAny(name);

    /// <summary>The first active object with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag) => Index.FindActiveWithTag(tag);

    /// <summary>Adds every active object with this tag to <paramref name="results"/>.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results) => Index.FindAllActiveWithTag(tag, results);

    /// <summary>The first live component of type <typeparamref name="T"/> on any active object.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        foreach (SceneObject root in roots)
        {
            T? found = root.GetInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Keeps a root object (and what is below it) when another scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Parent is not null)
        {
            obj.Transform.SetParent(null);
        }

        obj.Persistent = true;
    }

    /// <summary>Asks for a scene to load at the start of the next frame; false (and an error line) for an unknown name.</summary>
    public bool LoadScene(string name)
    {
        if (!Scenes.Contains(name))
        {
            Log.Error($"Scene '{name}' does not exist.");
            return false;
        }

        pendingScene = name;
        return true;
    }

    /// <summary>Loads a scene at once, outside the frame; for start-up and tests.</summary>
    public bool LoadSceneNow(string name)
    {
        if (!LoadScene(name))
        {
            return false;
        }

        ProcessPendingLoad();
        return true;
    }

    /// <summary>Runs one 1/60 s frame.</summary>
    public void RunFrame()
    {
        ProcessPendingLoad();
        Clock.BeginFrame();
        RunSystems(SystemPoint.Input);
        RunFirstFrames();
        while (Clock.TryBeginStep())
        {
            RunList(stepList, Callback.Step);
            RunSystems(SystemPoint.Step);
            Routines.RunAfterStep();
            Clock.EndStep();
        }

        RunList(frameList, Callback.Frame);
        Routines.RunFrame();
        RunSystems(SystemPoint.Animate);
        RunSystems(SystemPoint.Cameras);
        RunSystems(SystemPoint.Draw);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="seconds"/> of frames pass.</summary>
    public bool RunUntil(Func<bool> condition, double seconds)
    {
        long frames = (long)Math.Ceiling(seconds / Clock.FrameSeconds);
        for (long i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrame();
        }

        return condition();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of unscaled time.</summary>
    public void RunFor(double seconds)
    {
        long frames = (long)Math.Round(seconds / Clock.FrameSeconds);
        for (long i = 0; i < frames; i++)
        {
            RunFrame();
        }
    }

    internal void BeginBatch() => batchDepth++;

    internal void EndBatch()
    {
        if (--batchDepth > 0)
        {
            return;
        }

        // Everything exists now: creation calls first, then enable calls, in creation order.
        var made = batch.ToArray();
        batch.Clear();
        foreach (SceneObject obj in made)
        {
            obj.Built = true;
        }

        foreach (SceneObject obj in made)
        {
            if (obj.IsAlive && obj.ActiveInHierarchy)
            {
                CreateComponents(obj);
            }
        }

        foreach (SceneObject obj in made)
        {
            if (obj.IsAlive)
            {
                UpdateLiveStates(obj);
            }
        }
    }

    internal void OnComponentAdded(Component component)
    {
        SceneObject obj = component.Object;
        if (!obj.Built || !obj.ActiveInHierarchy)
        {
            return;
        }

        component.Created = true;
        Invoke(component, Callback.Created);
        UpdateLive(component);
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        if (component.Object.Built)
        {
            UpdateLive(component);
        }
    }

    /// <summary>Recomputes whether <paramref name="obj"/> and what is below it are active, with their calls.</summary>
    internal void RefreshActivity(SceneObject obj)
    {
        if (obj.Parent is null && !obj.IsRoot)
        {
            roots.Add(obj);
            obj.IsRoot = true;
        }
        else if (obj.Parent is not null && obj.IsRoot)
        {
            roots.Remove(obj);
            obj.IsRoot = false;
        }

        ComputeActivity(obj);
        if (!obj.Built)
        {
            return;
        }

        // Callbacks may activate other objects, so each pass takes its own list.
        List<SceneObject> subtree = spareLists.Count > 0 ? spareLists.Pop() : [];
        CollectSubtree(obj, subtree);
        foreach (SceneObject o in subtree)
        {
            if (o.ActiveInHierarchy && o.Built)
            {
                CreateComponents(o);
            }
        }

        foreach (SceneObject o in subtree)
        {
            UpdateLiveStates(o);
        }

        subtree.Clear();
        spareLists.Push(subtree);
    }

    internal void Destroy(SceneObject obj)
    {
        if (!obj.IsAlive)
        {
            return;
        }

        var subtree = new List<SceneObject>();
        CollectSubtree(obj, subtree);
        foreach (SceneObject o in subtree)
        {
            o.ActiveInHierarchy = false;
            UpdateLiveStates(o);
        }

        foreach (SceneObject o in subtree)
        {
            Routines.StopAllOn(o);
            foreach (Component c in o.Components)
            {
                if (c.Created && !c.Destroyed)
                {
                    Invoke(c, Callback.Destroyed);
                }

                c.Destroyed = true;
            }

            o.IsAlive = false;
            Index.Remove(o);
        }

        obj.Transform.DetachAll();
        if (obj.IsRoot)
        {
            roots.Remove(obj);
            obj.IsRoot = false;
        }
    }

    internal static void LogException(Log log, Component component, string callback, Exception error)
    {
        string where = error.StackTrace?.Split('\n', 2)[0].Trim() ?? string.Empty;
        log.Error($"{component.Object.Path}: {component.GetType().Name}.{callback}: {error.GetType().Name}: {error.Message} {where}");
    }

    private static void CollectSubtree(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (Transform child in obj.Transform.Children)
        {
            CollectSubtree(child.Object, into);
        }
    }

    private static void ComputeActivity(SceneObject obj)
    {
        SceneObject? parent = obj.Parent;
        obj.ActiveInHierarchy = obj.IsAlive && obj.ActiveSelf && (parent is null || parent.ActiveInHierarchy);
        foreach (Transform child in obj.Transform.Children)
        {
            ComputeActivity(child.Object);
        }
    }

    private void CreateComponents(SceneObject obj)
    {
        IReadOnlyList<Component> list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (!c.Created && !c.Destroyed)
            {
                c.Created = true;
                Invoke(c, Callback.Created);
            }
        }
    }

    private void UpdateLiveStates(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            Routines.StopAllOn(obj);
        }

        IReadOnlyList<Component> list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            UpdateLive(list[i]);
        }
    }

    private void UpdateLive(Component c)
    {
        bool live = c.IsLive;
        if (live == c.LiveState)
        {
            return;
        }

        c.LiveState = live;
        if (live)
        {
            Invoke(c, Callback.Enabled);
            if (!c.LiveState)
            {
                return;
            }

            if (!c.FirstFrameDone)
            {
                if (!c.FirstFramePending)
                {
                    c.FirstFramePending = true;
                    firstFrame.Add(c);
                }
            }
            else
            {
                JoinLists(c);
            }
        }
        else
        {
            Invoke(c, Callback.Disabled);
        }
    }

    private void JoinLists(Component c)
    {
        if (c.Traits.HasFrame && !c.InFrameList)
        {
            c.InFrameList = true;
            frameList.Add(c);
        }

        if (c.Traits.HasPhysicsStep && !c.InStepList)
        {
            c.InStepList = true;
            stepList.Add(c);
        }
    }

    private void RunFirstFrames()
    {
        // Components that become live during these calls wait for the next frame.
        int count = firstFrame.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = firstFrame[i];
            c.FirstFramePending = false;
            if (!c.LiveState)
            {
                continue;
            }

            c.FirstFrameDone = true;
            if (c.Traits.HasFirstFrame)
            {
                Invoke(c, Callback.FirstFrame);
            }

            if (c.LiveState)
            {
                JoinLists(c);
            }
        }

        firstFrame.RemoveRange(0, count);
    }

    private void RunList(List<Component> list, Callback callback)
    {
        int count = list.Count;
        bool anyGone = false;
        for (int i = 0; i < count; i++)
        {
            Component c = list[i];
            if (!c.LiveState)
            {
                anyGone = true;
                continue;
            }

            Invoke(c, callback);
        }

        if (anyGone)
        {
            int write = 0;
            for (int read = 0; read < list.Count; read++)
            {
                Component c = list[read];
                if (c.LiveState)
                {
                    list[write++] = c;
                }
                else if (callback == Callback.Frame)
                {
                    c.InFrameList = false;
                }
                else
                {
                    c.InStepList = false;
                }
            }

            list.RemoveRange(write, list.Count - write);
        }
    }

    private void RunSystems(SystemPoint point)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            StageSystem system = systems[i];
            try
            {
                switch (point)
                {
                    case SystemPoint.Input: system.OnInput(); break;
                    case SystemPoint.Step: system.OnStep(Clock.StepSeconds); break;
                    case SystemPoint.Animate: system.OnAnimate(); break;
                    case SystemPoint.Cameras: system.OnCameras(); break;
                    case SystemPoint.Draw: system.OnDraw(); break;
                    case SystemPoint.SceneUnloaded: system.OnSceneUnloaded(); break;
                }
            }
            catch (Exception error)
            {
                Log.Error($"{system.GetType().Name}.{point}: {error.GetType().Name}: {error.Message}");
            }
        }
    }

    private void ProcessPendingLoad()
    {
        if (pendingScene is null)
        {
            return;
        }

        string name = pendingScene;
        pendingScene = null;
        SceneUnloading?.Invoke(CurrentScene);
        foreach (SceneObject root in roots.ToArray())
        {
            if (!root.Persistent)
            {
                Destroy(root);
            }
        }

        RunSystems(SystemPoint.SceneUnloaded);
        CurrentScene = name;
        Scenes.TryGet(name, out Action<Stage> build);
        BeginBatch();
        try
        {
            build(this);
        }
        catch (Exception error)
        {
            Log.Error($"Scene '{name}' failed to build: {error.GetType().Name}: {error.Message}");
        }
        finally
        {
            EndBatch();
        }

        SceneLoaded?.Invoke(name);

        // The old scene and the building of the new one leave megabytes behind: collected here, in the load,
        // they are not left for a full collection in the middle of play.
        GC.Collect();
    }

    /// <summary>Calls a component's callback; an exception ends that one call and is logged with the object's path.</summary>
    internal void Invoke(Component c, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Created: c.OnCreated(); break;
                case Callback.Enabled: c.OnEnabled(); break;
                case Callback.FirstFrame: c.OnFirstFrame(); break;
                case Callback.Frame: c.OnFrame(); break;
                case Callback.Step: c.OnPhysicsStep(); break;
                case Callback.CameIntoView: c.OnCameIntoView(); break;
                case Callback.LeftView: c.OnLeftView(); break;
                case Callback.Disabled: c.OnDisabled(); break;
                case Callback.Destroyed: c.OnDestroyed(); break;
            }
        }
        catch (Exception error)
        {
            LogException(Log, c, callback.ToString(), error);
        }
    }

    /// <summary>Delivers a trigger notice to every live component of <paramref name="obj"/>.</summary>
    public void SendTrigger(SceneObject obj, TriggerPhase phase, Collider other)
    {
        IReadOnlyList<Component> list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (!c.LiveState)
            {
                continue;
            }

            try
            {
                switch (phase)
                {
                    case TriggerPhase.Began: c.OnTriggerBegan(other); break;
                    case TriggerPhase.Held: c.OnTriggerHeld(other); break;
                    case TriggerPhase.Ended: c.OnTriggerEnded(other); break;
                }
            }
            catch (Exception error)
            {
                LogException(Log, c, $"OnTrigger{phase}", error);
            }
        }
    }

    /// <summary>Delivers a solid contact to every live component of the collider's object.</summary>
    public void SendCollision(Collision collision)
    {
        IReadOnlyList<Component> list = collision.Collider.Object.Components;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (!c.LiveState)
            {
                continue;
            }

            try
            {
                c.OnCollided(collision);
            }
            catch (Exception error)
            {
                LogException(Log, c, nameof(Component.OnCollided), error);
            }
        }
    }

    /// <summary>Tells every live component of <paramref name="obj"/> that it came into view or left it.</summary>
    public void SendVisibility(SceneObject obj, bool visible)
    {
        IReadOnlyList<Component> list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].LiveState)
            {
                Invoke(list[i], visible ? Callback.CameIntoView : Callback.LeftView);
            }
        }
    }

    internal enum Callback
    {
        Created,
        Enabled,
        FirstFrame,
        Frame,
        Step,
        CameIntoView,
        LeftView,
        Disabled,
        Destroyed,
    }

    private enum SystemPoint
    {
        Input,
        Step,
        Animate,
        Cameras,
        Draw,
        SceneUnloaded,
    }
}
