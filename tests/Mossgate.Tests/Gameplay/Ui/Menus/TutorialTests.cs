using Mossgate.Campaign.Dev;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Ui.Menus;
using Mossgate.Tests.Gameplay.Player.Combat;

namespace Mossgate.Tests.Gameplay.Ui.Menus;

public sealed class TutorialTests
{
    [Fact]
    public void WalkingInShowsThePagesInTheLanguageHoldsTheHeroAndTheLastPageLetsGo()
    {
        using var fight = FightGame.InPlayground();
        GameSettings.GetInstance(fight.Stage)!.SetGameLanguage(1);
        Tutorial tutorial = fight.Stage.Find(PlaygroundScene.TutorialName)!.Get<Tutorial>()!;

        fight.Hero.Position = tutorial.Transform.Position;
        Assert.True(fight.RunUntil(() => tutorial.tutorialGroup!.ActiveInHierarchy, 0.5));
        Assert.Equal(PlayerMovementTopDown2D.State.Cinematic, fight.Movement.playerState);
        Assert.False(fight.Movement.playerInputScript!.canGetInput);

        // Escape pauses over the tutorial and gives it back as it was.
        fight.Game.Tap(Key.Escape);
        Assert.NotNull(fight.Stage.Find("PauseMenu"));
        fight.Game.Tap(Key.Escape);
        Assert.Null(fight.Stage.Find("PauseMenu"));
        Assert.Equal(PlayerMovementTopDown2D.State.Cinematic, fight.Movement.playerState);

        // Three pages: Enter lands on the next button, presses and pages on; the third closes.
        Assert.Equal("Page1", ShownPage(fight.Stage));
        fight.Game.Tap(Key.Enter);
        fight.Game.Tap(Key.Enter);
        Assert.Equal("Page2", ShownPage(fight.Stage));
        Assert.Equal("-Each dash spends stamina; wait for the green bar to fill again.", tutorial.tutorialPages[1].Get<UiText>()!.Text);
        fight.Game.Click("NextPageButton");
        Assert.Equal("Page3", ShownPage(fight.Stage));
        fight.Game.Click("NextPageButton");
        Assert.False(tutorial.tutorialGroup!.ActiveInHierarchy);
        Assert.Equal(PlayerMovementTopDown2D.State.Normal, fight.Movement.playerState);
        Assert.True(fight.Movement.playerInputScript.canGetInput);

        // Out and in again: read to its end, the area is switched off and stays shut.
        fight.Hero.Position = FightGame.OpenGround;
        fight.RunFor(0.1);
        fight.Hero.Position = tutorial.Transform.Position;
        Assert.False(fight.RunUntil(() => tutorial.tutorialGroup.ActiveInHierarchy, 0.5));

        // Called up again, it starts from its first page.
        tutorial.CallTutorialScene();
        Assert.Equal("Page1", ShownPage(fight.Stage));
        fight.Game.Log.AssertNoErrors();
    }

    private static string? ShownPage(Stage stage) =>
        stage.Find("TutorialPanel")?.Transform.Children.Select(c => c.Object).SingleOrDefault(c => c.ActiveSelf && c.Name.StartsWith("Page", StringComparison.Ordinal))?.Name;
}
