using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Translations;

namespace Mossgate.Gameplay.Core;

/// <summary>The saved settings: game volume, music volume and language (0 Portuguese, 1 English).</summary>
public sealed class GameSettings : Component
{
    /// <summary>The settings panel's sliders, found by these names whenever the panel opens.</summary>
    public const string GameVolumeSliderName = "GameVolumeSlider";
    public const string MusicVolumeSliderName = "MusicVolumeSlider";

    public SceneObject? volumeSliderGO;
    public UiSlider? gameVolumeSlider;
    public SceneObject? musicSliderGO;
    public UiSlider? musicVolumeSlider;
    public float SET_GameVolume = 1f;
    public float SET_MusicVolume = 1f;
    public int SET_GameLanguage;

    /// <summary>Raised after every language change; the labels re-read their keys.</summary>
    public event EventHandler? OnChangingLanguage;

    public static GameSettings? GetInstance(Stage stage) => Singletons.Get<GameSettings>(stage);

    public int GetGameLanguage() => SET_GameLanguage;

    public void _SetGameVolume(float sliderValue)
    {
        SET_GameVolume = sliderValue;
        AudioManager.GetInstance(Stage)?.SetGameVolume(SET_GameVolume);
    }

    public void _SetMusicVolume(float sliderValue)
    {
        SET_MusicVolume = sliderValue;
        AudioManager.GetInstance(Stage)?.SetMusicVolume(SET_MusicVolume);
    }

    /// <summary>Stores the language, rebuilds the menu, skill and tutorial texts, then tells the labels.</summary>
    public void SetGameLanguage(int language)
    {
        SET_GameLanguage = language;
        GameMenus_TranslationDictionary.GetInstance(Stage)?.SetDictionaryLanguage();
        Skills_TranslationDictionary.GetInstance(Stage)?.SetDictionaryLanguage();
        Tutorials_TranslationDictionary.GetInstance(Stage)?.SetDictionaryLanguage();
        OnChangingLanguage?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>
    /// Finds the panel's volume sliders, makes them change the volumes and moves them to the stored values.
    /// A slider not found keeps the one held before; each slider is listened to once.
    /// </summary>
    public void SetVolumeSlider()
    {
        UiSlider? game = Stage.Find(GameVolumeSliderName)?.Get<UiSlider>();
        if (game is not null && game != gameVolumeSlider)
        {
            volumeSliderGO = game.Object;
            gameVolumeSlider = game;
            game.ValueChanged += _SetGameVolume;
        }

        UiSlider? music = Stage.Find(MusicVolumeSliderName)?.Get<UiSlider>();
        if (music is not null && music != musicVolumeSlider)
        {
            musicSliderGO = music.Object;
            musicVolumeSlider = music;
            music.ValueChanged += _SetMusicVolume;
        }

        gameVolumeSlider?.SetValueWithoutNotify(SET_GameVolume);
        musicVolumeSlider?.SetValueWithoutNotify(SET_MusicVolume);
    }

    protected override void OnEnabled() => SetVolumeSlider();

    protected override void OnCreated()
    {
        Singletons.MakeSingleton(this);
        SetGameLanguage(TranslationTable.Portuguese);
    }
}
