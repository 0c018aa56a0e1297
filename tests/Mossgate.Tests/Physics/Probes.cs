using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Physics;

/// <summary>Runs a test's code in every physics step, before the solver, as game code would.</summary>
internal sealed class OnStep : Component
{
    public Action<OnStep>? Run { get; set; }

    protected internal override void OnPhysicsStep() => Run?.Invoke(this);
}

/// <summary>Writes down every trigger and solid notice its object gets, as "Phase Other".</summary>
internal sealed class ContactLog : Component
{
    public List<string> Lines { get; } = [];

    public List<Collision> Collisions { get; } = [];

    public Action<TriggerPhase, Collider>? OnTrigger { get; set; }

    public int Count(string line) => Lines.Count(l => l == line);

    protected internal override void OnTriggerBegan(Collider other) => Note(TriggerPhase.Began, other);

    protected internal override void OnTriggerHeld(Collider other) => Note(TriggerPhase.Held, other);

    protected internal override void OnTriggerEnded(Collider other) => Note(TriggerPhase.Ended, other);

    protected internal override void OnCollided(Collision collision)
    {
        Collisions.Add(collision);
        Lines.Add($"Collided {collision.Other.Object.Name}");
    }

    private void Note(TriggerPhase phase, Collider other)
    {
        Lines.Add($"{phase} {other.Object.Name}");
        OnTrigger?.Invoke(phase, other);
    }
}
