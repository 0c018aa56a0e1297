/*
 * Runs the playground scene and follows two chains to their visible ends: a walker that finds
 * paths, steps, sounds and draws, and a gate button that changes both a collider and the
 * navigation grid. Each test opens its own game, so the gate closed in one is not in the other's
 * way.
 */
using System.Numerics;
using Mossgate.Campaign;
using Mossgate.Campaign.Dev;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Rendering;

namespace Mossgate.Tests.Campaign;

public sealed class PlaygroundTests
{
    [Fact]
    public void TheFigureWalksFoundPathsStepsAudiblyAndDrawsItsRig()
    {
        using var game = TestGame.In(SceneNames.Playground);
        PlaygroundWalker walker = game.Stage.FindComponent<PlaygroundWalker>()!;
        Vector2 start = walker.Transform.Position;

        // Four steps are waited for first, since the checks below need a walk already under way.
        Assert.True(game.RunUntil(() => walker.StepsTaken >= 4, within: 10));
        Assert.True(walker.PathsFound > 0);
        Assert.True(Vector2.Distance(start, walker.Transform.Position) > 1f);
        Assert.True(AudioSystem.For(game.Stage).VoiceCount > 0);
        Assert.True(RenderSystem.For(game.Stage).DrawList.Count > 10);
        game.Log.AssertNoErrors();
    }

    [Fact]
    public void ClosingTheGateTurnsThePathsAwayAndTheButtonDoesIt()
    {
        using var game = TestGame.In(SceneNames.Playground);
        PlaygroundGate gate = game.Stage.FindComponent<PlaygroundGate>()!;
        NavGrid grid = Mossgate.Engine.Navigation.Navigation.For(game.Stage).Grid!;
        // Min plus half the extent is the gate's middle, whose cell must turn from walkable to
        // blocked.
        Vector2 inGate = gate.Area.Min + ((gate.Area.Max - gate.Area.Min) * 0.5f);
        var (x, y) = grid.CellOf(inGate);
        Assert.True(gate.IsOpen);
        Assert.True(grid.IsWalkable(x, y));

        game.Click("GateButton");

        Assert.False(gate.IsOpen);
        Assert.False(grid.IsWalkable(x, y));
        Assert.True(gate.Collider!.Enabled);
        game.Log.AssertNoErrors();
    }
}
