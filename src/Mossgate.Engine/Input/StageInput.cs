using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Input;

/// <summary>
/// The stage's input: runs the input system at the start of every frame on unscaled time, so menus
/// answer while the game is paused, and sends a failing handler's exception to the log.
/// </summary>
public sealed class StageInput : StageSystem
{
    private StageInput()
    {
        System.CallbackFailed += (action, owner, error) =>
        {
            // A component's handler is logged like its other callbacks, with its object's path.
            if (owner is Component component)
            {
                Stage.LogException(Stage.Log, component, $"input action '{action.name}'", error);
            }
            else
            {
                Stage.Log.Error($"Input action '{action.name}': {error.GetType().Name}: {error.Message}");
            }
        };
    }

    public InputSystem System { get; } = new();

    /// <summary>Runs before every other system's input step.</summary>
    public override int Order => -100;

    /// <summary>The time to stamp device events with: they are applied at the next frame.</summary>
    public double Now => Stage.Clock.UnscaledTime;

    public static StageInput For(Stage stage) => stage.GetSystem<StageInput>() ?? stage.AddSystem(new StageInput());

    protected internal override void OnInput() => System.Update(Stage.Clock.UnscaledTime);
}
