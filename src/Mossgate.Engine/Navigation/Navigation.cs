using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Navigation;

/// <summary>
/// The stage's navigation: the level's grid and its path service. Requests made in one frame are
/// answered at the start of the next, before the first-frame calls, so callbacks always come later.
/// </summary>
public sealed class Navigation : StageSystem
{
    /// <summary>Paths answered per frame at most; the rest wait, so a crowd re-planning never stalls a frame.</summary>
    public const int PathsPerFrame = 64;

    public PathService? Paths { get; private set; }

    /// <summary>Answers before the input notifications run, so a path asked for by one still comes a frame later.</summary>
    public override int Order => -200;

    public NavGrid? Grid => Paths?.Grid;

    public static Navigation For(Stage stage) => stage.GetSystem<Navigation>() ?? stage.AddSystem(new Navigation());

    /// <summary>Takes the level's grid; requests against an older grid are dropped.</summary>
    public void UseGrid(NavGrid grid) => Paths = new PathService(grid);

    protected internal override void OnInput() => Paths?.ProcessQueue(PathsPerFrame);
}
