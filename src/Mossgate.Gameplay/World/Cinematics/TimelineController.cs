using Mossgate.Engine.Scenes;
using Mossgate.Engine.Sequences;

namespace Mossgate.Gameplay.World.Cinematics;

/// <summary>Starts one authored cut-scene on its sequence player; bound to designer events.</summary>
public sealed class TimelineController : Component
{
    public SequencePlayer? playableDirector;

    public void Play() => playableDirector!.Play();
}
