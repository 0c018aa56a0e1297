using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.World.Scenery;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>
/// Outside the AI base, so it stays awake while the AI sleeps: wakes the AI when the enemy's picture comes
/// into view and tells it when the picture leaves.
/// </summary>
public sealed class SleepAIController : Component
{
    public AIStateController? aiController;
    public OnVisibleScript? onBecameVisible;
    public SceneObject? aiBaseGO;

    /// <summary>Wakes the AI base: a sleeping AI starts a new tick and idles; an awake one keeps its state.</summary>
    public void SetControllerLive()
    {
        aiBaseGO!.SetActive(true);
        aiController!.Enabled = true;
        aiController.OnVisible();
        aiController.SetControllerLive();
    }

    public void AIStateController_OnVisible(object? sender, EventArgs e) => SetControllerLive();

    public void AIStateController_OnInvisible(object? sender, EventArgs e) => aiController!.OnInvisible();

    protected override void OnCreated() => aiController = aiBaseGO!.Get<AIStateController>();

    protected override void OnFirstFrame()
    {
        onBecameVisible!.OnVisible += AIStateController_OnVisible;
        onBecameVisible.OnInvisible += AIStateController_OnInvisible;
    }
}
