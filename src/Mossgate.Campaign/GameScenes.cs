/*
 * Connects every scene name to its build method on the stage's scene catalog, passing the methods
 * as delegates without running them here, so a scene needs an entry before it can be loaded by
 * name.
 */
using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Levels.Campaign;
using Mossgate.Campaign.Screens;
using Mossgate.Engine.Scenes;

namespace Mossgate.Campaign;

/// <summary>The list of scenes: each name with the builder that lays it out.</summary>
public static class GameScenes
{
    public static void Register(Stage stage)
    {
        stage.Scenes.Register(SceneNames.Boot, BootScene.Build);
        stage.Scenes.Register(SceneNames.Loading, LoadingScreen.Build);
        stage.Scenes.Register(SceneNames.MainMenu, TitleScreen.Build);
        // Credits share the title's builder; the lambda supplies the extra argument and builds on
        // the stage it is given.
        stage.Scenes.Register(TitleScreen.CreditsScene, stage => TitleScreen.Build(stage, credits: true));
        stage.Scenes.Register(SceneNames.Playground, PlaygroundScene.Build);
        stage.Scenes.Register(ArenaScene.SceneName, ArenaScene.Build);
        stage.Scenes.Register(GalleryScene.SceneName, GalleryScene.Build);
        stage.Scenes.Register(SentinelsScene.SceneName, SentinelsScene.Build);
        stage.Scenes.Register(PrototypesScene.SceneName, PrototypesScene.Build);
        // Both rooms need an entry, because each one's button is given the other's name.
        stage.Scenes.Register(StoreDemoScene.SceneName, StoreDemoScene.BuildFirst);
        stage.Scenes.Register(StoreDemoScene.SecondSceneName, StoreDemoScene.BuildSecond);
        ComicsScreen.Register(stage.Scenes);
        CampaignLevels.Register(stage.Scenes);
    }
}
