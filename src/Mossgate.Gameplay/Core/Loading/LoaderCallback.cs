using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.Loading;

/// <summary>On the loading scene's first frame, and only then, starts the pending load.</summary>
public sealed class LoaderCallback : Component
{
    public bool isFirstUpdate = true;

    protected override void OnFrame()
    {
        if (isFirstUpdate)
        {
            isFirstUpdate = false;
            Loader.LoaderCallback(Stage);
        }
    }
}
