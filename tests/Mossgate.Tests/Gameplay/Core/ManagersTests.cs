/*
 * Checks the rules kept by the long-lived managers: a single game manager, level thresholds and
 * caps, the play clock and the change of language. Each test builds its own CoreFixture, calls the
 * managers directly and runs the stage only where a scene change or passing time matters.
 */
using Mossgate.Gameplay.Core;

namespace Mossgate.Tests.Gameplay.Core;

public sealed class ManagersTests
{
    [Fact]
    public void ASecondGameManagerDestroysItsOwnObjectAndTheFirstKeepsItsState()
    {
        using var core = new CoreFixture();
        GameManager first = core.Game;
        first.SetUnlockedLevels(5);
        first.GAMESTARTED = true;

        // The second manager arrives with this scene. It must remove itself, so that the first
        // keeps its five unlocked levels.
        core.Stage.LoadScene("Other");
        core.Stage.RunFrame();

        Assert.Same(first, core.Game);
        Assert.True(first.Object.IsAlive);
        Assert.Equal(5, first.unlockedLevels);
        Assert.Contains("destruiu o Um GameManager", core.Log.Infos);
        // Unlocked levels only go up: asking for 3 after 5 leaves 5.
        first.SetUnlockedLevels(3);
        Assert.Equal(5, first.GetUnlockedLevels());
        core.Log.AssertNoErrors();
    }

    [Fact]
    public void TheHealthLevelRisesOnlyAtFourEightTwelveAndSixteen()
    {
        using var core = new CoreFixture();
        PlayerManager player = core.Player;
        // The listed counts sit on and between the thresholds: 3 still gives level 1, 4 gives 2,
        // 15 gives 4, and 20 stays at 5, the level reached at 16.
        var expected = new Dictionary<int, int> { [3] = 1, [4] = 2, [5] = 2, [8] = 3, [12] = 4, [15] = 4, [16] = 5, [20] = 5 };
        for (int essences = 1; essences <= 20; essences++)
        {
            player.AddHealthUpgrade(1);
            player.CheckHealthLevel();
            if (expected.TryGetValue(essences, out int level))
            {
                Assert.Equal(level, player.hpLV);
            }
        }
    }

    [Fact]
    public void CappedIncrementsStopAtTheirCaps()
    {
        using var core = new CoreFixture();
        PlayerManager p = core.Player;
        // Ten calls are more than the highest cap of 5, so the surplus calls must change nothing.
        for (int i = 0; i < 10; i++)
        {
            p.AddAttackLevel();
            p.AddGrabSkillLV();
            p.AddBowAttackLevel();
        }

        Assert.Equal((5, 4, 3), (p.attackLV, p.GrabSkillLV, p.bowAttackLV));
    }

    [Fact]
    public void ThePlayClockCarriesIntoHoursAndHoldsAtTimeScaleZero()
    {
        using var core = new CoreFixture();
        GameManager game = core.Game;
        game.minutes = 59;
        // One frame takes the seconds past 60, the minutes from 59 to 60, and so the hour to 1.
        // The text pads the minutes to two digits.
        game.seconds = 59.99f;
        game.StartPlayedTimer = true;
        core.Stage.RunFrame();
        Assert.Equal((1f, 0f), (game.hours, game.minutes));
        Assert.Equal("GameTime:1:00", game.PlayTimeText());

        core.Stage.Clock.TimeScale = 0;
        float seconds = game.seconds;
        core.Stage.RunFor(1);
        Assert.Equal(seconds, game.seconds);
    }

    [Fact]
    public void ALanguageChangeRebuildsEveryDictionaryAndTellsTheLabels()
    {
        using var core = new CoreFixture();
        var menus = Mossgate.Gameplay.Ui.Translations.GameMenus_TranslationDictionary.GetInstance(core.Stage)!;
        int told = 0;
        core.Settings.OnChangingLanguage += (_, _) => told++;

        // The same dictionary object is asked each time, so a change has to refill it in place.
        // Language 2 has no entry for this key, which gives null, yet the listeners are still
        // told, making two calls.
        Assert.Equal("Resumir", menus.Lookup("#RESUME"));
        core.Settings.SetGameLanguage(1);
        Assert.Equal("Resume", menus.Lookup("#RESUME"));
        core.Settings.SetGameLanguage(2);
        Assert.Null(menus.Lookup("#RESUME"));
        Assert.Equal(2, told);
    }
}
