using Mossgate.Gameplay.Core.Save;

namespace Mossgate.SaveLoop;

/// <summary>
/// The record of one generation of the save loop: the coins count the generation and the other members are
/// worked out from it, so a reader can tell a whole record from a mix of two. The lists grow and shrink from one
/// generation to the next, so the file changes length too.
/// </summary>
public static class SaveGeneration
{
    public static GameData Make(int generation) => new()
    {
        coinsData = generation,
        minutesData = generation % 60,
        hoursData = generation / 60,
        currentLevelData = "Level" + (1 + (generation % 10)),
        unlockedLevelsData = 1 + (generation % 10),
        hasBowData = generation % 2 == 1,
        treasuresFoundData = [.. Enumerable.Range(0, generation % 13).Select(i => $"Treasure{generation}-{i}")],
        puzzlesData = [.. Enumerable.Range(0, generation % 5).Select(i => $"Puzzle{i}")],
    };
}
