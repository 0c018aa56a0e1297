using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core;

/// <summary>
/// The persistent game manager: the current level, the unlocked levels, the game-started flag and
/// the play clock. Its object survives scene loads; a later copy destroys its own object.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The first level, where a new game starts.</summary>
    public const string FirstLevel = "Level1";

    private const float SecondsPerMinute = 60f;
    private const float MinutesPerHour = 60f;

    public string currentLevel = FirstLevel;
    public int unlockedLevels = 1;
    public bool GAMESTARTED;
    public bool StartPlayedTimer;
    public float seconds;
    public float minutes;
    public float hours;

    public static GameManager? GetInstance(Stage stage) => Singletons.Get<GameManager>(stage);

    public void SetCurrentLevel(string levelName) => currentLevel = levelName;

    public string GetCurrentLevel() => currentLevel;

    /// <summary>Raises the unlocked-level count; never lowers it.</summary>
    public void SetUnlockedLevels(int levels)
    {
        if (levels > unlockedLevels)
        {
            unlockedLevels = levels;
        }
    }

    public int GetUnlockedLevels() => unlockedLevels;

    public void SetGameStarted() => GAMESTARTED = true;

    public bool GetGameStarted() => GAMESTARTED;

    /// <summary>The new scene's ambience, then the game volume.</summary>
    public void SetSceneSettings()
    {
        AudioManager? audio = AudioManager.GetInstance(Stage);
        GameSettings? settings = GameSettings.GetInstance(Stage);
        audio?.SetAmbientSound();
        if (settings is not null)
        {
            audio?.SetGameVolume(settings.SET_GameVolume);
        }
    }

    public void SaveGame() => SaveSystem.SaveGameData(Stage);

    /// <summary>Reads the save into the managers; false when there was nothing to read.</summary>
    public bool LoadGame() => SaveSystem.LoadGame(Stage);

    /// <summary>The play-time label's text: "GameTime:" then hours and two-digit minutes.</summary>
    public string PlayTimeText() =>
        $"GameTime:{(int)hours}{(minutes < 10 ? ":0" : ":")}{(int)minutes}";

    protected override void OnCreated()
    {
        if (Singletons.MakeSingleton(this))
        {
            Stage.KeepAcrossLoads(Object);
        }
        else
        {
            Object.Destroy();
            Log.Info("destruiu o Um GameManager");
        }

        currentLevel = FirstLevel;
    }

    protected override void OnFrame()
    {
        if (!StartPlayedTimer)
        {
            return;
        }

        seconds += DeltaTime;
        if (seconds > SecondsPerMinute)
        {
            seconds = 0f;
            minutes += 1f;
        }

        if (minutes >= MinutesPerHour)
        {
            minutes = 0f;
            hours += 1f;
        }
    }
}
