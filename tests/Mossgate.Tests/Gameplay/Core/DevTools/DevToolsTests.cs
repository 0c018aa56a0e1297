/*
 * Drives the arena's developer menu, the frame rate label, the prototype clock and the prototype
 * scene's text on a running stage, and checks the state they leave on the game's objects. Menu
 * tests press buttons by name or call the menu component directly, then read the flags on the
 * hero, the raider or the camera. Each test runs the stage for a frame or more before its first
 * check, so the components have started by then.
 */
using Mossgate.Campaign.Dev;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core.DevTools;
using Mossgate.Gameplay.Enemies.Raider;
using Mossgate.Tests.Gameplay.Enemies;

namespace Mossgate.Tests.Gameplay.Core.DevTools;

public sealed class DevToolsTests
{
    [Fact]
    public void TheArenaMenuSwitchesTheHeroAndTheMarkedEnemiesAndPassesOverTheRest()
    {
        using var arena = new ArenaGame();
        arena.Stage.RunFrame();
        arena.Game.Click(ArenaDevTools.ImmortalButtonName);
        Assert.True(arena.Combat.IMORTAL);
        arena.Game.Click(ArenaDevTools.ImmortalButtonName);
        Assert.False(arena.Combat.IMORTAL);

        // A raider placed later carries no developer handle and is passed over.
        arena.PlaceRaider(ArenaGame.EastField);
        // The markers are found while switched off, so FindChild has to return inactive children
        // too. The same reference then shows the effect of both clicks.
        SceneObject markers = arena.Raider.FindChild(ArenaDevTools.MarkersName)!;
        Assert.False(markers.ActiveSelf);
        arena.Game.Click(ArenaDevTools.AreasButtonName);
        Assert.True(markers.ActiveSelf);
        arena.Game.Click(ArenaDevTools.AreasButtonName);
        Assert.False(markers.ActiveSelf);

        // The flags are captured first and compared with their opposites, so the test doesn't
        // depend on the values a raider starts with.
        EnemyACombat raider = arena.Raider.Get<EnemyACombat>()!;
        (bool immortal, bool fights) = (raider.EnemyIMORTAL, raider.canFight);
        arena.Game.Click(ArenaDevTools.ImmortalEnemiesButtonName);
        arena.Game.Click(ArenaDevTools.EnemiesFightButtonName);
        Assert.Equal((!immortal, !fights), (raider.EnemyIMORTAL, raider.canFight));
    }

    /// <summary>
    /// Rows 0 and 3 lie just outside the swapped pair and must come back unchanged; 1 becomes 2 and
    /// 2 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 3)]
    public void TheAimSwitchSwapsModesOneAndTwoOnly(int before, int after)
    {
        using var arena = new ArenaGame();
        arena.Stage.RunFrame();
        DebugMenu menu = arena.Stage.Find(ArenaDevTools.MenuName)!.Get<DebugMenu>()!;
        menu.playerCameraScript!.AimTypeTest = before;
        menu.TriggerAimType();
        Assert.Equal(after, menu.playerCameraScript.AimTypeTest);
    }

    [Fact]
    public void TheFrameRateLabelReadsSixtyAndTakesANewNumberTwiceASecond()
    {
        using var arena = new ArenaGame();
        UiText label = arena.Stage.Find(ArenaDevTools.FrameRateName)!.Get<UiText>()!;
        // Runs past the first half-second refresh, so the label already shows a measured number.
        arena.Stage.RunFor(0.6);
        Assert.Equal("60 FPS", label.Text);

        // The window reports slower draws: the number follows at each refresh, not in between.
        int changes = 0;
        string last = label.Text;
        for (int frame = 0; frame < 120; frame++)
        {
            // A change counts only when the text differs. A label that jumped straight to 30 would
            // change once, so three to five changes mean the number moves towards 30 over several
            // refreshes, ending between 30 and 34.
            arena.Stage.Clock.ReportDrawInterval(1.0 / 30.0);
            arena.Stage.RunFrame();
            changes += label.Text != last ? 1 : 0;
            last = label.Text;
        }

        Assert.InRange(changes, 3, 5);
        Assert.InRange(int.Parse(label.Text.Split(' ')[0]), 30, 34);
    }

    [Fact]
    public void ThePrototypeClockStartsAtItsHourAndRollsMinutesHoursDaysMonthsAndYears()
    {
        var stage = new Stage();
        var log = new TestLog(stage.Log, wantsInfo: true);
        TimeAndSpaceManager clock = stage.Create("Clock").Add(new TimeAndSpaceManager { initTime = 6f, speed = 60f, month = 1 });
        // At speed 60, 1.05 seconds make 63 clock seconds, which is one full minute past six.
        stage.RunFor(1.05);
        Assert.Equal((6f, 1f, 0), (clock.hours, clock.minutes, clock.days));
        Assert.Contains("0/1/1   6:1", log.Infos);

        // Every unit is set to its last value. The next 0.05 seconds add 3 clock seconds, so 59.5
        // passes 60 and the carry runs through all units, taking the year from 1 to 2.
        clock.hours = 23f;
        clock.minutes = 59f;
        clock.seconds = 59.5f;
        clock.days = 31;
        clock.month = 12;
        stage.RunFor(0.05);
        Assert.Equal((0f, 0f, 1, 1, 2), (clock.hours, clock.minutes, clock.days, clock.month, clock.year));
    }

    [Fact]
    public void TheSpaceKeyRewritesThePrototypesWorldText()
    {
        using var game = TestGame.In(PrototypesScene.SceneName);
        game.RunFor(0.1);
        EventSubscribTest listener = game.Stage.Find(PrototypesScene.EventTextName)!.Get<EventSubscribTest>()!;
        // The waiting text is checked first, so the later text must come from the key press.
        Assert.Equal(EventSubscribTest.WaitingText, listener.objTxt!.Text);
        game.Tap(Key.Space);
        Assert.Equal(EventSubscribTest.BoomText, listener.objTxt.Text);
        game.Log.AssertNoErrors();
    }
}
