using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>A marker a designer may put on an enemy; nothing reads it.</summary>
public sealed class CombatUnabled : Component
{
}
