/*
 * Plays campaign levels in a test game, with keys pressed and game time stepped by the test. It
 * covers the hero's start, music and walking, the comic that opens the first level, and the exit
 * that leads from one level to the next. Where the moment of an event is not fixed, the tests run
 * until a condition holds, within a time limit, and then check the state at that point.
 */
using System.Numerics;
using Mossgate.Campaign.Levels.Campaign;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.World;
using Mossgate.Engine.Input;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.World.Reactions;
using State = Mossgate.Gameplay.Player.Movement.PlayerMovementTopDown2D.State;

namespace Mossgate.Tests.Campaign;

public sealed class CampaignLevelTests
{
    /// <summary>
    /// The first level is not among these cases, because its comic takes the input away at the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(10)]
    public void A_level_puts_the_hero_at_its_start_under_its_own_music_and_answers_the_keys(int number)
    {
        using TestGame game = TestGame.In(CampaignLevels.Name(number));
        game.RunFor(0.5);
        var hero = game.Stage.Find(HeroTemplate.ObjectName)!;
        var start = game.Stage.Find(PlayerMovementTopDown2D.StartPositionName)!.Position;
        Assert.True((hero.Position - start).Length() < 0.2f, $"the hero stands at {hero.Position}, the start is {start}");
        Assert.Equal(LevelLook.Of(number).Music, AudioManager.GetInstance(game.Stage)!.gameMusic!.Clip!.Name);

        game.Hold(Key.D, 0.5);
        Assert.True(hero.Position.X > start.X + 1f, "the hero walks east");
        game.Log.AssertNoErrors();
    }

    [Fact]
    public void The_first_level_opens_with_the_opening_comic_and_skipping_it_gives_the_hero_back()
    {
        using TestGame game = TestGame.In(CampaignLevels.Name(1));
        var hero = game.Stage.Find(HeroTemplate.ObjectName)!;
        // The pattern is false for a missing object as well as for an inactive one, so the wait
        // can begin before the canvas exists.
        Assert.True(game.RunUntil(() => game.Stage.Find("openingComic") is { ActiveInHierarchy: true }, within: 1), "the comic's canvas opens");
        Assert.Equal(State.Cinematic, hero.Get<PlayerMovementTopDown2D>()!.playerState);
        Assert.False(hero.Get<PlayerInput>()!.canGetInput);

        Assert.True(game.RunUntil(() => game.Stage.Find("ScreenButton") is { ActiveInHierarchy: true }, within: 5), "the first page shows");
        game.RunFor(0.5);

        // Escape calls up the skip button and then skips; the pause menu under the comic stays shut.
        game.Tap(Key.Escape);
        // The second Escape skips only once the button is up, so the test waits for it between the
        // two taps.
        Assert.True(game.RunUntil(() => game.Stage.Find("SkipButton") is { ActiveInHierarchy: true }, within: 1), "the skip button is offered");
        game.Tap(Key.Escape);
        game.RunFor(0.1);
        Assert.Equal(State.Normal, hero.Get<PlayerMovementTopDown2D>()!.playerState);
        Assert.False(game.Stage.Find("PauseMenu") is { ActiveInHierarchy: true }, "the pause menu stayed shut");
        // Taken after the skip, so the distance measures only the walk that follows.
        float x = hero.Position.X;
        game.Hold(Key.D, 0.5);
        Assert.True(hero.Position.X > x + 1f, "the hero walks again");
        game.Log.AssertNoErrors();
    }

    [Fact]
    public void Leaving_through_the_exit_saves_fades_and_opens_the_next_level_with_it_unlocked()
    {
        using TestGame game = TestGame.In(CampaignLevels.Name(2));
        game.RunFor(0.2);
        GameManager manager = GameManager.GetInstance(game.Stage)!;
        // Starts with just the level being played unlocked, so the 3 found later must come from
        // the exit.
        manager.unlockedLevels = 2;
        var exit = game.Stage.Find(CampaignMapObjects.ExitName)!.Get<SceneReaction>()!;
        var hero = game.Stage.Find(HeroTemplate.ObjectName)!;
        string save = Path.Combine(game.DataFolder, Mossgate.Gameplay.Core.Save.SaveFile.FileName);

        // Walking into the archway leaves the level.
        hero.Position = exit.Object.Position + new Vector2(0f, -2f);
        // The key stays down until the save appears. Stopping at that moment lets the checks below
        // see the state between saving and the scene change: progress already points to level 3
        // while level 2 is still the current scene.
        game.Press(Key.W);
        Assert.True(game.RunUntil(() => File.Exists(save), within: 2), "the exit saves");
        game.Release(Key.W);
        Assert.Equal("Level3", manager.currentLevel);
        Assert.Equal(3, manager.unlockedLevels);
        Assert.False(hero.Get<PlayerInput>()!.canGetInput);
        Assert.Equal(CampaignLevels.Name(2), game.Stage.CurrentScene);
        Assert.True(game.RunUntil(() => game.Stage.CurrentScene == CampaignLevels.Name(3), within: 2), $"in {game.Stage.CurrentScene}");
        game.Log.AssertNoErrors();
    }
}
