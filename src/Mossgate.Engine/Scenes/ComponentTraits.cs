/*
 * Uses reflection to learn which of three callbacks a component class replaces, so the stage can
 * keep the others out of its frame and step lists. The answer is built on the first request for a
 * concrete type and shared through a static concurrent cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Mossgate.Engine.Scenes;

/// <summary>Which callbacks a component type overrides, found once per type.</summary>
internal sealed class ComponentTraits
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();

    private ComponentTraits(Type type)
    {
        HasFrame = Overrides(type, nameof(Component.OnFrame));
        HasPhysicsStep = Overrides(type, nameof(Component.OnPhysicsStep));
        HasFirstFrame = Overrides(type, nameof(Component.OnFirstFrame));
    }

    public bool HasFrame { get; }

    public bool HasPhysicsStep { get; }

    public bool HasFirstFrame { get; }

    public static ComponentTraits For(Type type) => Cache.GetOrAdd(type, t => new ComponentTraits(t));

    private static bool Overrides(Type type, string name)
    {
        MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // A callback that nobody overrides is still found, but with Component as its declaring
        // type.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
