/*
 * Connects the running game's managers to the save file of a stage. UseFolder must come first,
 * since it creates the SaveFile that saving and loading fetch through FileOf; without it both log
 * an error and give up. Saving goes from Snapshot to SaveFile.Write, while loading goes from
 * SaveFile.Read through LoadGameData to Apply. Snapshot and Apply mirror each other, so a new
 * saved member needs a line in both as well as a row in GameDataMembers. The managers must be in
 * the scene for either, because Require throws when one is absent.
 */
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Save;

namespace Mossgate.Gameplay.Core;

/// <summary>
/// Snapshots the managers into the saved-game record and writes it back on load. The file lives in
/// the data folder given to <see cref="UseFolder"/>; a write that fails is logged and play goes on.
/// </summary>
public static class SaveSystem
{
    /// <summary>Where this stage's save lives.</summary>
    public static void UseFolder(Stage stage, string dataFolder)
    {
        Slot slot = stage.Shared<Slot>();
        // The stage's error log becomes the file's error sink, which is why the methods below
        // don't log read or write failures themselves. Calling this again starts a new SaveFile,
        // which reports its first failed write even if the previous one had already done so.
        slot.File = new SaveFile(dataFolder, stage.Log.Error);
    }

    /// <summary>The save file of this stage, or null before a folder was given.</summary>
    public static SaveFile? FileOf(Stage stage) => stage.Shared<Slot>().File;

    /// <summary>Writes the managers' state whole; false (and an error line) when it could not be written.</summary>
    public static bool SaveGameData(Stage stage)
    {
        SaveFile? file = FileOf(stage);
        if (file is null)
        {
            stage.Log.Error("The game cannot be saved: no data folder was given.");
            return false;
        }

        // Snapshot runs before Write and outside its error handling, so a missing manager reaches
        // the caller as an exception, while a bad value or a disk failure comes back as false.
        return file.Write(Snapshot(stage)).Succeeded;
    }

    /// <summary>Reads the record, or null; a missing or refused file has been logged by then.</summary>
    public static GameData? LoadGameData(Stage stage)
    {
        SaveFile? file = FileOf(stage);
        if (file is null)
        {
            stage.Log.Error("The game cannot be loaded: no data folder was given.");
            return null;
        }

        SaveReadResult result = file.Read();
        // Missing and refused both become null here; a caller that must tell a first start from a
        // damaged save can read the Status through FileOf instead.
        return result.IsLoaded ? result.Data : null;
    }

    /// <summary>Reads the save into the managers; false when there was nothing to read, and then nothing changed.</summary>
    public static bool LoadGame(Stage stage)
    {
        GameData? data = LoadGameData(stage);
        // Leaving before Apply is what keeps the managers as they were when there is no usable
        // record.
        if (data is null)
        {
            return false;
        }

        Apply(stage, data);
        stage.Log.Info("Load Game");
        return true;
    }

    /// <summary>The record of every manager's saved state at this moment.</summary>
    public static GameData Snapshot(Stage stage)
    {
        // All managers are fetched before the record is built, so a missing one throws before any
        // state is read.
        GameSettings settings = Require<GameSettings>(stage);
        PlayerManager player = Require<PlayerManager>(stage);
        QuestManager quests = Require<QuestManager>(stage);
        TreasuresManager treasures = Require<TreasuresManager>(stage);
        GameManager game = Require<GameManager>(stage);
        // The managers' lists go into the record without being copied here. That suits
        // SaveGameData, which encodes the record before it returns; code that keeps a snapshot
        // longer should not count on its lists being separate from the managers'.
        return new GameData
        {
            gameVolumeData = settings.SET_GameVolume,
            musicVolumeData = settings.SET_MusicVolume,
            gameLanguageData = settings.SET_GameLanguage,
            hpLVData = player.hpLV,
            healthUpgradeData = player.healthUpgrade,
            reviveHealthData = player.reviveHealthLV,
            healingLVData = player.healingLV,
            spawnHealingLVData = player.spawnHealingLV,
            staminaLVData = player.staminaLV,
            attackLVData = player.attackLV,
            bowAttackLVData = player.bowAttackLV,
            ammoMaxData = player.ammoMax,
            defenseLVData = player.defenseLV,
            defenseMaxData = player.defenseMax,
            grabSkillLVData = player.GrabSkillLV,
            specialSkillLVData = player.SpecialSkillLV,
            rangeSkillLVData = player.RangeSkillLV,
            healthSkillLVData = player.HealthSkillLV,
            shieldSkillLVData = player.ShieldSkillLV,
            hasBowData = player.hasBow,
            coinsData = player.coins,
            treasuresFoundData = treasures.treasuresFoundList,
            healthUpgradeFoundData = treasures.HealthUpgradeFoundList,
            puzzlesData = treasures.PuzzlesList,
            specialDoorsData = quests.specialDoorList,
            arenasData = quests.arenaList,
            miniBossesData = quests.miniBossesList,
            bossLevel10Data = quests.bossLevel10,
            currentLevelData = game.currentLevel,
            unlockedLevelsData = game.unlockedLevels,
            minutesData = game.minutes,
            hoursData = game.hours,
            GAMESTARTEDData = game.GAMESTARTED,
            AdsOnData = AdvertsFlag.Get(stage),
        };
    }

    /// <summary>
    /// Receives only records that decoded whole and passed GameDataCheck, so strings and lists are
    /// not null and floats are finite. Ranges are not checked: a stored coin count of -5 is
    /// assigned as -5.
    /// </summary>
    private static void Apply(Stage stage, GameData data)
    {
        GameSettings settings = Require<GameSettings>(stage);
        // Volumes, language, HP level, health upgrade and bow attack level go through the
        // managers' own methods, while the other values are assigned directly.
        settings._SetGameVolume(data.gameVolumeData);
        settings._SetMusicVolume(data.musicVolumeData);
        settings.SetGameLanguage(data.gameLanguageData);

        PlayerManager player = Require<PlayerManager>(stage);
        player.coins = data.coinsData;
        player.SetHPLevel(data.hpLVData);
        player.SetHealthUpgradeLevel(data.healthUpgradeData);
        player.reviveHealthLV = data.reviveHealthData;
        player.healingLV = data.healingLVData;
        player.spawnHealingLV = data.spawnHealingLVData;
        player.staminaLV = data.staminaLVData;
        player.defenseMax = data.defenseMaxData;
        player.defenseLV = data.defenseLVData;
        player.attackLV = data.attackLVData;
        player.SetBowAttackLevel(data.bowAttackLVData);
        player.ammoMax = data.ammoMaxData;
        player.SpecialSkillLV = data.specialSkillLVData;
        player.GrabSkillLV = data.grabSkillLVData;
        player.ShieldSkillLV = data.shieldSkillLVData;
        player.RangeSkillLV = data.rangeSkillLVData;
        player.HealthSkillLV = data.healthSkillLVData;
        player.hasBow = data.hasBowData;

        TreasuresManager treasures = Require<TreasuresManager>(stage);
        // The record's list replaces the manager's current one and nothing is merged, so finds
        // made since the last save are dropped on load. The same holds for the other lists below.
        treasures.treasuresFoundList = data.treasuresFoundData;
        treasures.HealthUpgradeFoundList = data.healthUpgradeFoundData;
        treasures.PuzzlesList = data.puzzlesData;
        QuestManager quests = Require<QuestManager>(stage);
        quests.specialDoorList = data.specialDoorsData;
        quests.arenaList = data.arenasData;
        quests.miniBossesList = data.miniBossesData;
        quests.bossLevel10 = data.bossLevel10Data;

        GameManager game = Require<GameManager>(stage);
        game.currentLevel = data.currentLevelData;
        game.unlockedLevels = data.unlockedLevelsData;
        game.minutes = data.minutesData;
        game.hours = data.hoursData;
        game.GAMESTARTED = data.GAMESTARTEDData;

        // This flag goes through AdvertsFlag with the stage, not through one of the managers,
        // matching the Get call in Snapshot.
        AdvertsFlag.Set(stage, data.AdsOnData);
    }

    /// <summary>
    /// Turns an absent component into an error that names it, such as "QuestManager is not in the
    /// scene.", instead of a null reference later on.
    /// </summary>
    private static T Require<T>(Stage stage)
        where T : Component =>
        Singletons.Get<T>(stage) ?? throw new InvalidOperationException($"{typeof(T).Name} is not in the scene.");

    /// <summary>
    /// Holds the save file on the stage, so this static class needs no static field of its own. As
    /// the type is private, other classes cannot name it to reach the slot and have to use FileOf.
    /// </summary>
    private sealed class Slot
    {
        /// <summary>
        /// Null until UseFolder runs; saving and loading both test for that.
        /// </summary>
        public SaveFile? File;
    }
}
