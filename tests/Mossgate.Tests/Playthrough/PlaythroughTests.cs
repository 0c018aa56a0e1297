using Mossgate.Campaign.Levels.Campaign;

namespace Mossgate.Tests.Playthrough;

/// <summary>
/// The bot plays the campaign's levels through the keys and the mouse only, each from its own start to its exit.
/// MOSSGATE_PLAYTHROUGH_SEEDS (a count) plays more seeds than CI's one.
/// </summary>
public sealed class PlaythroughTests
{
    /// <summary>Game seconds a level may take, deaths included.</summary>
    private const double LevelSeconds = 600;

    /// <summary>The levels the bot finishes today.</summary>
    private static readonly int[] Finished = [1, 4, 5, 6, 7];

    private static IEnumerable<int> SeedList()
    {
        int count = int.TryParse(Environment.GetEnvironmentVariable("MOSSGATE_PLAYTHROUGH_SEEDS"), out int n) && n > 0 ? n : 1;
        return Enumerable.Range(1, count);
    }

    public static TheoryData<int, int> LevelsAndSeeds()
    {
        var data = new TheoryData<int, int>();
        foreach (int seed in SeedList())
        {
            foreach (int level in Finished)
            {
                data.Add(level, seed);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndSeeds))]
    public void A_level_is_played_from_its_start_to_its_exit(int number, int seed)
    {
        using TestGame game = TestGame.In(CampaignLevels.Name(number), seed: (ulong)seed);
        var bot = new Bot(game, seed);
        string next = number < CampaignLevels.Count ? CampaignLevels.Name(number + 1) : "";
        bool done = bot.PlayUntil(() => number < CampaignLevels.Count ? game.Stage.CurrentScene == next : bot.AtTheCredits, LevelSeconds);
        File.WriteAllText($"/tmp/pt-diary-{number}.txt", bot.FullDiary);
        Assert.True(done, $"level {number}, seed {seed}: not finished in {LevelSeconds} s, deaths {bot.Deaths}\n{bot.Diary}");
        game.Log.AssertNoErrors();
    }
}
