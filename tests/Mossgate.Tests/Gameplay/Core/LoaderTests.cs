/*
 * Checks that a scene change passes through the loading scene and ends at the scene asked for
 * last, or at the title when the name isn't registered. Setup registers tiny scenes and records
 * each SceneLoaded event, so the tests compare the exact order of loads.
 */
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Loading;

namespace Mossgate.Tests.Gameplay.Core;

public sealed class LoaderTests
{
    private static (Stage Stage, TestLog Log, List<string> Loaded) Setup()
    {
        var stage = new Stage();
        var log = new TestLog(stage.Log);
        var loaded = new List<string>();
        stage.SceneLoaded += loaded.Add;
        stage.Scenes.Register(Loader.LoadingScene, s => s.Create("Loading").Add<LoaderCallback>());
        stage.Scenes.Register(Loader.FallbackScene, s => s.Create("Title"));
        stage.Scenes.Register("Level2", s => s.Create("Level"));
        stage.Scenes.Register("Level4", s => s.Create("Level"));
        return (stage, log, loaded);
    }

    [Fact]
    public void EveryChangeShowsTheLoadingSceneAndOnlyTheLastWishIsLoaded()
    {
        var (stage, log, loaded) = Setup();
        // Both requests arrive before a frame runs, so the second replaces the first and Level2
        // never appears in the list.
        Loader.Load(stage, "Level2");
        Loader.Load(stage, "Level4");
        stage.RunFor(0.1);

        Assert.Equal([Loader.LoadingScene, "Level4"], loaded);
        // The wish is used up by now, so a further callback loads nothing and the count stays at
        // two.
        Loader.LoaderCallback(stage);
        stage.RunFor(0.1);
        Assert.Equal(2, loaded.Count);
        log.AssertNoErrors();
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndLeadsToTheTitle()
    {
        var (stage, log, loaded) = Setup();
        Loader.Load(stage, "Level99");
        stage.RunFor(0.1);

        Assert.Equal([Loader.LoadingScene, Loader.FallbackScene], loaded);
        Assert.Single(log.TakeErrors(), e => e.Contains("Level99"));
    }
}
