/*
 * Builds one table that pairs the stored name of each saved GameData member with its kind and a
 * typed getter and setter, so the save code can loop over the record without reflection.
 * SaveStreamWriter walks it three times for names, types and type details and once more for the
 * values, so a value meets its name only because the order is the same each time. SaveStreamReader
 * looks members up by name and refuses a file that lacks one, so a new row makes older files
 * unreadable. Renaming a GameData member has the same effect, since nameof supplies the stored
 * name.
 */
namespace Mossgate.Gameplay.Core.Save;

/// <summary>The saved record's members in the order they are stored; reader, writer and equality all walk this list.</summary>
public static class GameDataMembers
{
    /// <summary>All members, in stream order.</summary>
    public static IReadOnlyList<GameDataMember> All { get; } =
    [
        Single(nameof(GameData.gameVolumeData), d => d.gameVolumeData, (d, v) => d.gameVolumeData = v),
        Single(nameof(GameData.musicVolumeData), d => d.musicVolumeData, (d, v) => d.musicVolumeData = v),
        Int(nameof(GameData.gameLanguageData), d => d.gameLanguageData, (d, v) => d.gameLanguageData = v),
        Int(nameof(GameData.hpLVData), d => d.hpLVData, (d, v) => d.hpLVData = v),
        Int(nameof(GameData.healthUpgradeData), d => d.healthUpgradeData, (d, v) => d.healthUpgradeData = v),
        Int(nameof(GameData.reviveHealthData), d => d.reviveHealthData, (d, v) => d.reviveHealthData = v),
        Int(nameof(GameData.healingLVData), d => d.healingLVData, (d, v) => d.healingLVData = v),
        Int(nameof(GameData.spawnHealingLVData), d => d.spawnHealingLVData, (d, v) => d.spawnHealingLVData = v),
        Int(nameof(GameData.staminaLVData), d => d.staminaLVData, (d, v) => d.staminaLVData = v),
        Int(nameof(GameData.attackLVData), d => d.attackLVData, (d, v) => d.attackLVData = v),
        Int(nameof(GameData.bowAttackLVData), d => d.bowAttackLVData, (d, v) => d.bowAttackLVData = v),
        Int(nameof(GameData.ammoMaxData), d => d.ammoMaxData, (d, v) => d.ammoMaxData = v),
        Int(nameof(GameData.defenseLVData), d => d.defenseLVData, (d, v) => d.defenseLVData = v),
        Int(nameof(GameData.defenseMaxData), d => d.defenseMaxData, (d, v) => d.defenseMaxData = v),
        Int(nameof(GameData.grabSkillLVData), d => d.grabSkillLVData, (d, v) => d.grabSkillLVData = v),
        Int(nameof(GameData.specialSkillLVData), d => d.specialSkillLVData, (d, v) => d.specialSkillLVData = v),
        Int(nameof(GameData.rangeSkillLVData), d => d.rangeSkillLVData, (d, v) => d.rangeSkillLVData = v),
        Int(nameof(GameData.healthSkillLVData), d => d.healthSkillLVData, (d, v) => d.healthSkillLVData = v),
        Int(nameof(GameData.shieldSkillLVData), d => d.shieldSkillLVData, (d, v) => d.shieldSkillLVData = v),
        Bool(nameof(GameData.hasBowData), d => d.hasBowData, (d, v) => d.hasBowData = v),
        Int(nameof(GameData.coinsData), d => d.coinsData, (d, v) => d.coinsData = v),
        List(nameof(GameData.treasuresFoundData), d => d.treasuresFoundData, (d, v) => d.treasuresFoundData = v),
        List(nameof(GameData.healthUpgradeFoundData), d => d.healthUpgradeFoundData, (d, v) => d.healthUpgradeFoundData = v),
        List(nameof(GameData.puzzlesData), d => d.puzzlesData, (d, v) => d.puzzlesData = v),
        List(nameof(GameData.specialDoorsData), d => d.specialDoorsData, (d, v) => d.specialDoorsData = v),
        List(nameof(GameData.arenasData), d => d.arenasData, (d, v) => d.arenasData = v),
        List(nameof(GameData.miniBossesData), d => d.miniBossesData, (d, v) => d.miniBossesData = v),
        Bool(nameof(GameData.bossLevel10Data), d => d.bossLevel10Data, (d, v) => d.bossLevel10Data = v),
        Text(nameof(GameData.currentLevelData), d => d.currentLevelData, (d, v) => d.currentLevelData = v),
        Int(nameof(GameData.unlockedLevelsData), d => d.unlockedLevelsData, (d, v) => d.unlockedLevelsData = v),
        Single(nameof(GameData.minutesData), d => d.minutesData, (d, v) => d.minutesData = v),
        Single(nameof(GameData.hoursData), d => d.hoursData, (d, v) => d.hoursData = v),
        Bool(nameof(GameData.GAMESTARTEDData), d => d.GAMESTARTEDData, (d, v) => d.GAMESTARTEDData = v),
        Bool(nameof(GameData.AdsOnData), d => d.AdsOnData, (d, v) => d.AdsOnData = v),
    ];

    /// <summary>
    /// The getter's float is boxed to fit the untyped delegate, and the setter unboxes it. Unboxing
    /// is exact: a boxed double or int throws InvalidCastException instead of converting.
    /// SaveStreamReader keeps to this by using "raw as float?", which gives a boxed float or null,
    /// and it refuses null before calling Set.
    /// </summary>
    private static GameDataMember Single(string name, Func<GameData, float> get, Action<GameData, float> set) =>
        new(name, SaveMemberKind.Single, d => get(d), (d, v) => set(d, (float)v));

    /// <summary>
    /// The kind given here must agree with the delegate's type, because WriteMemberValue picks its
    /// cast from the kind alone. A coin count of 250 leaves the getter as a boxed int and is
    /// written as four bytes.
    /// </summary>
    private static GameDataMember Int(string name, Func<GameData, int> get, Action<GameData, int> set) =>
        new(name, SaveMemberKind.Int32, d => get(d), (d, v) => set(d, (int)v));

    /// <summary>
    /// Stored as a single byte; the reader accepts only a real boolean here, so an integer 0 or 1
    /// in the file refuses it.
    /// </summary>
    private static GameDataMember Bool(string name, Func<GameData, bool> get, Action<GameData, bool> set) =>
        new(name, SaveMemberKind.Boolean, d => get(d), (d, v) => set(d, (bool)v));

    /// <summary>
    /// A string needs no boxing, and the cast in the setter lets null through. Null is stopped
    /// elsewhere: FindProblem reports it as missing before a write, and the reader refuses it
    /// before Set.
    /// </summary>
    private static GameDataMember Text(string name, Func<GameData, string> get, Action<GameData, string> set) =>
        new(name, SaveMemberKind.String, d => get(d), (d, v) => set(d, (string)v));

    /// <summary>
    /// Both delegates pass the list reference on without copying it. The reader builds a new list
    /// for each member, so two list members of a decoded record never start out sharing one.
    /// </summary>
    private static GameDataMember List(string name, Func<GameData, List<string>> get, Action<GameData, List<string>> set) =>
        new(name, SaveMemberKind.StringList, d => get(d), (d, v) => set(d, (List<string>)v));
}
