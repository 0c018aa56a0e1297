namespace Mossgate.Gameplay.Core.Save;

/// <summary>
/// Everything a saved game keeps: settings, progression, the world registries and the game manager's state.
/// Member names are the names stored in the save file, so they must not be renamed.
/// A new instance holds the values of a fresh game.
/// </summary>
public sealed class GameData : IEquatable<GameData>
{
    public float gameVolumeData { get; set; } = 1f;
    public float musicVolumeData { get; set; } = 1f;
    public int gameLanguageData { get; set; }
    public int hpLVData { get; set; } = 1;
    public int healthUpgradeData { get; set; }
    public int reviveHealthData { get; set; } = 1;
    public int healingLVData { get; set; } = 1;
    public int spawnHealingLVData { get; set; }
    public int staminaLVData { get; set; } = 1;
    public int attackLVData { get; set; } = 1;
    public int bowAttackLVData { get; set; } = 1;
    public int ammoMaxData { get; set; } = 6;
    public int defenseLVData { get; set; } = 1;
    public int defenseMaxData { get; set; } = 2;
    public int grabSkillLVData { get; set; }
    public int specialSkillLVData { get; set; }
    public int rangeSkillLVData { get; set; }
    public int healthSkillLVData { get; set; }
    public int shieldSkillLVData { get; set; }
    public bool hasBowData { get; set; }
    public int coinsData { get; set; }
    public List<string> treasuresFoundData { get; set; } = [];
    public List<string> healthUpgradeFoundData { get; set; } = [];
    public List<string> puzzlesData { get; set; } = [];
    public List<string> specialDoorsData { get; set; } = [];
    public List<string> arenasData { get; set; } = [];
    public List<string> miniBossesData { get; set; } = [];
    public bool bossLevel10Data { get; set; }
    public string currentLevelData { get; set; } = "Level1";
    public int unlockedLevelsData { get; set; } = 1;
    public float minutesData { get; set; }
    public float hoursData { get; set; }
    public bool GAMESTARTEDData { get; set; }
    public bool AdsOnData { get; set; } = true;

    /// <summary>True when every member holds the same value; lists compare entry by entry.</summary>
    public bool Equals(GameData? other)
    {
        if (other is null)
            return false;
        foreach (var member in GameDataMembers.All)
        {
            if (!member.SameValue(this, other))
                return false;
        }
        return true;
    }

    public override bool Equals(object? obj) => Equals(obj as GameData);

    // Mutable record: the hash only uses members that rarely change, so it stays cheap and stable enough.
    public override int GetHashCode() => HashCode.Combine(currentLevelData, unlockedLevelsData, coinsData);

    /// <summary>One "name=value" line a member, lists joined by commas, in file order.</summary>
    public override string ToString() =>
        string.Join('\n', GameDataMembers.All.Select(m => m.Name + "=" + m.Format(this)));
}
