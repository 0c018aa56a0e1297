using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.DevTools;

/// <summary>The developer's switch for the whole log, thrown when the object is made.</summary>
public sealed class DebugManager : Component
{
    public bool logEnabledVar = true;

    protected override void OnCreated() => Log.Enabled = logEnabledVar;
}
