/*
 * Holds three independent lists of string ids in memory, which callers reach through GetInstance
 * once OnCreated has claimed the stage's place.
 */
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core;

/// <summary>The treasure registry: opened chests and used upgrade trees, found life essences, solved puzzles.</summary>
public sealed class TreasuresManager : Component
{
    public List<string> treasuresFoundList = [];
    public List<string> HealthUpgradeFoundList = [];
    public List<string> PuzzlesList = [];

    public static TreasuresManager? GetInstance(Stage stage) => Singletons.Get<TreasuresManager>(stage);

    public bool ContainsTreasure(string id) => treasuresFoundList.Contains(id);

    /// <summary>
    /// No duplicate check: adding the same id twice keeps two entries, so callers test
    /// ContainsTreasure first if that matters.
    /// </summary>
    public void AddTreasure(string id) => treasuresFoundList.Add(id);

    public List<string> GetTreasureFound() => treasuresFoundList;

    /// <summary>
    /// Keeps the caller's list itself, not a copy, so later AddTreasure calls also change that
    /// list.
    /// </summary>
    public void SetTreasureFound(List<string> list) => treasuresFoundList = list;

    public bool ContainsHealthUpgrade(string id) => HealthUpgradeFoundList.Contains(id);

    public void AddHealthUpgrade(string id) => HealthUpgradeFoundList.Add(id);

    public List<string> GetHealthUpgrade() => HealthUpgradeFoundList;

    public void SetHealthUpgrade(List<string> list) => HealthUpgradeFoundList = list;

    public bool ContainsPuzzle(string id) => PuzzlesList.Contains(id);

    public void AddPuzzle(string id) => PuzzlesList.Add(id);

    public List<string> GetPuzzle() => PuzzlesList;

    public void SetPuzzles(List<string> list) => PuzzlesList = list;

    /// <summary>
    /// While an earlier manager lives, this claim fails and GetInstance keeps returning the earlier
    /// one.
    /// </summary>
    protected override void OnCreated() => Singletons.MakeSingleton(this);
}
