using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core;

/// <summary>
/// The class-wide instances of the managers, kept per stage. The first live object of a class keeps
/// the place; an object that was destroyed counts as absent.
/// </summary>
public sealed class Singletons
{
    private readonly Dictionary<Type, Component> instances = [];

    /// <summary>The live instance of <typeparamref name="T"/> on <paramref name="stage"/>, or null.</summary>
    public static T? Get<T>(Stage stage)
        where T : Component
    {
        Singletons all = stage.Shared<Singletons>();
        return all.instances.TryGetValue(typeof(T), out Component? c) && c.Object.IsAlive ? (T)c : null;
    }

    /// <summary>Takes the class-wide place when it is free; true when <paramref name="component"/> holds it now.</summary>
    public static bool MakeSingleton<T>(T component)
        where T : Component
    {
        Singletons all = component.Stage.Shared<Singletons>();
        if (all.instances.TryGetValue(typeof(T), out Component? held) && held.Object.IsAlive && held != component)
        {
            return false;
        }

        all.instances[typeof(T)] = component;
        return true;
    }

    /// <summary>Overwrites the class-wide place; for components that each newly created copy publishes.</summary>
    public static void Publish<T>(T component)
        where T : Component => component.Stage.Shared<Singletons>().instances[typeof(T)] = component;
}
