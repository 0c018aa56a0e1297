using System.Collections.Concurrent;
using Mossgate.Campaign;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Levels.Campaign;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;

namespace Mossgate.Tests.Campaign;

public sealed class ReadAheadTests
{
    [Fact]
    public async Task What_the_game_asks_for_while_the_worker_reads_ahead_is_read_once_and_shared()
    {
        // The loading screen does not read ahead itself, so the worker starts here, with the test's asks racing it.
        using var game = TestGame.In(SceneNames.Loading);
        GameContent content = GameContent.Of(game.Stage);
        string[] rigs = [.. AnimationSet.Names(content.BakedFolder).Order(StringComparer.Ordinal)];
        Assert.Contains("hero", rigs);

        Task reading = content.ReadAhead(CampaignLevels.Names);
        var asked = new ConcurrentBag<(string Rig, AnimationSet Set)>();
        Parallel.For(0, 4 * rigs.Length, i =>
        {
            string rig = rigs[^(1 + (i % rigs.Length))];
            asked.Add((rig, content.Animations(rig)));
        });
        SoundClip music = content.Sound("music/outdoors1");
        LevelMap first = content.Map("Level1");

        await reading.WaitAsync(TimeSpan.FromMinutes(1));
        Assert.Same(reading, content.ReadAhead(CampaignLevels.Names));
        Assert.All(asked, a => Assert.Same(a.Set, content.Animations(a.Rig)));
        Assert.Same(music, content.Sound("music/outdoors1"));
        Assert.InRange(music.Duration, 10, 600);

        // A map serves one load: doors change its grid in play, and the next load must start from the map as drawn.
        Assert.All(CampaignLevels.Names, name => Assert.NotSame(content.Map(name).Navigation, content.Map(name).Navigation));
        Assert.NotSame(first.Navigation, content.Map("Level1").Navigation);
        game.Log.AssertNoErrors();
    }
}
