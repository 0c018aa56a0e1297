namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>Holds the controller that new movement states would be made for; the states are made directly today.</summary>
public sealed class StateFactory(AIStateController context)
{
    public AIStateController _context = context;
}
