using Mossgate.Campaign;
using Mossgate.Campaign.Levels.Campaign;

namespace Mossgate.Tests.Playthrough;

/// <summary>
/// The bot plays the campaign through the keys and the mouse only: a new game from the language menu on through
/// the levels it finishes one after another, and each level it finishes from that level's own start.
/// MOSSGATE_PLAYTHROUGH_SEEDS (a count) plays that many seeds instead of CI's one.
/// </summary>
public sealed class PlaythroughTests
{
    /// <summary>Game seconds a level may take, deaths included.</summary>
    private const double LevelSeconds = 600;

    /// <summary>
    /// The levels the bot finishes today with every seed; level 10 through the warden's fight and its ending to the
    /// credits.
    /// </summary>
    private static readonly int[] Finished = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    private static IEnumerable<int> SeedList()
    {
        int count = int.TryParse(Environment.GetEnvironmentVariable("MOSSGATE_PLAYTHROUGH_SEEDS"), out int n) && n > 0 ? n : 1;
        return Enumerable.Range(1, count);
    }

    public static TheoryData<int> Seeds() => new(SeedList());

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

    /// <summary>From the first start (no save) through the language menu, the title and the opening comic, level after level.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_new_game_is_played_from_the_language_menu_through_the_levels_in_a_row(int seed)
    {
        using TestGame game = TestGame.In(SceneNames.Boot, seed: (ulong)seed);
        var bot = new Bot(game, seed);
        Assert.True(bot.PlayUntil(() => game.Stage.CurrentScene == CampaignLevels.Name(1), 60), $"seed {seed}: no first level\n{bot.Diary}");

        int level = 1;
        for (; level <= CampaignLevels.Count && Finished.Contains(level); level++)
        {
            bool next = level < CampaignLevels.Count
                ? bot.PlayUntil(() => game.Stage.CurrentScene == CampaignLevels.Name(level + 1), LevelSeconds)
                : bot.PlayUntil(() => bot.AtTheCredits, LevelSeconds);
            Assert.True(next, $"seed {seed}: level {level} not finished in {LevelSeconds} s, deaths {bot.Deaths}\n{bot.Diary}");
        }

        Assert.True(level > 1, "the bot finishes no level in a row");

        // A first start finds no save, and says so once.
        List<string> errors = game.Log.TakeErrors();
        Assert.All(errors, e => Assert.Contains("Save file not found", e));
        Assert.True(errors.Count <= 1, string.Join('\n', errors));
    }

    [Theory]
    [MemberData(nameof(LevelsAndSeeds))]
    public void A_level_is_played_from_its_start_to_its_exit(int number, int seed)
    {
        using TestGame game = TestGame.In(CampaignLevels.Name(number), seed: (ulong)seed);
        var bot = new Bot(game, seed);
        bool done = number < CampaignLevels.Count
            ? bot.PlayUntil(() => game.Stage.CurrentScene == CampaignLevels.Name(number + 1), LevelSeconds)
            : bot.PlayUntil(() => bot.AtTheCredits, LevelSeconds);
        Assert.True(done, $"level {number}, seed {seed}: not finished in {LevelSeconds} s, deaths {bot.Deaths}\n{bot.Diary}");
        game.Log.AssertNoErrors();
    }
}
