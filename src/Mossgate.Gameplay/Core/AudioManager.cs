/*
 * Plays short sounds by name and moves the music and ambience volumes over time. PlaySound and
 * PlayUISound turn a name into a clip and hand it to OneShot; SetGameVolume governs that source
 * and the ambience, while music has its own limit in MusicCeiling. Timed fades have two halves: a
 * routine such as FadeInMusic prepares the source and holds a flag up for a set wait, and OnFrame
 * moves the volume while the flag is up. SetAmbientSound picks its clip from GameManager's current
 * level, so that level has to be set first.
 */
using Mossgate.Engine.Audio;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core;

/// <summary>
/// The game's one sound manager: named world and interface one-shots on the effects source at the
/// game volume, the music source with its fades, and the looped ambience chosen by the current level.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>
    /// The four rates are volume per second, scaled by the frame time in OnFrame: at 0.25 a rise
    /// from 0 to 1 takes 4 seconds.
    /// </summary>
    private const float MusicFadeInRate = 0.25f;
    private const float MusicFadeOutRate = 0.25f;
    private const float AmbientFadeInRate = 0.25f;
    private const float AmbientFadeOutRate = 0.35f;
    /// <summary>
    /// How long a fade-in flag stays up. This outlasts the 4-second climb; after that, the Math.Min
    /// in OnFrame holds the volume at its limit.
    /// </summary>
    private const float FadeInSeconds = 10f;
    /// <summary>
    /// The wait before FadeOutMusic drops the clip. A fall from 1 at 0.25 per second takes 4
    /// seconds, so the clip goes well after the sound has faded.
    /// </summary>
    private const float MusicFadeOutSeconds = 20f;
    private const float CoinPickedAtRandomVolume = 0.7f;
    private const float CoinChosenVolume = 0.5f;

    public SoundSource? audioSource;
    public SoundSource? gameMusic;
    public SoundSource? gameAmbience;
    public float gameVolume = 1f;
    public bool fadeMusicIn;
    public bool fadeMusicOut;
    /// <summary>
    /// Starts raised, so OnFrame lifts the ambience towards gameVolume even before FadeInAmbient
    /// has run.
    /// </summary>
    public bool fadeAmbientIn = true;
    public bool fadeAmbientOut;

    public SoundClip? openChest, lockedChest, openDoor, openBigDoor, lockedDoor, unlocking, bridgeActive, openSpecialDoor,
        openArenaDoor, closeArenaDoor, leverTrigger, spikeTrap, closingWalls, hitWood, breakWood, pickUpHealth, pickUpKey, pickUpAmmo;

    public List<SoundClip> pickUpCoin = [];
    public List<SoundClip> dropCoin = [];
    public SoundClip? basicExterior1, basicInterior1, basicInterior2;
    public SoundClip? buttonClick1, buttonClick2, cinematicsClick, upgradePurchase;

    /// <summary>Raised by every game-volume change, so the hero's and the enemies' sources follow.</summary>
    public event EventHandler? OnChangingGameVolume;

    public static AudioManager? GetInstance(Stage stage) => Singletons.Get<AudioManager>(stage);

    /// <summary>Plays the world sound <paramref name="clip"/>; index 0 picks a random clip of the list sounds.</summary>
    public void PlaySound(string clip, int index)
    {
        // Names are matched exactly, case included, and an unlisted one plays nothing.
        switch (clip)
        {
            case "pickUpAmmo": OneShot(pickUpAmmo, 1f); break;
            case "closeArenaDoor": OneShot(closeArenaDoor, 1f); break;
            case "openArenaDoor": OneShot(openArenaDoor, 1f); break;
            case "openChest": OneShot(openChest, 1f); break;
            case "pickUpHealth": OneShot(pickUpHealth, 1f); break;
            case "lockedDoor": OneShot(lockedDoor, 0.6f); break;
            case "leverTrigger": OneShot(leverTrigger, 0.6f); break;
            case "pickUpKey": OneShot(pickUpKey, 1f); break;
            case "pickUpCoin":
                // Index 0 means a draw among the first two clips; other values are list positions,
                // so 1 plays the second clip.
                if (index == 0)
                {
                    OneShot(Pick(pickUpCoin, 2), CoinPickedAtRandomVolume);
                }
                else
                {
                    OneShot(Entry(pickUpCoin, index), CoinChosenVolume);
                }

                break;
            case "breakWood": OneShot(breakWood, 0.55f); break;
            case "unlocking": OneShot(unlocking, 1f); break;
            case "openSpecialDoor": OneShot(openSpecialDoor, 1f); break;
            case "closingWalls": OneShot(closingWalls, 0.7f); break;
            case "bridgeActive": OneShot(bridgeActive, 1f); break;
            case "openDoor": OneShot(openDoor, 1f); break;
            case "lockedChest": OneShot(lockedChest, 1f); break;
            case "openBigDoor": OneShot(openBigDoor, 1f); break;
            case "spikeTrap": OneShot(spikeTrap, 0.7f); break;
            // Follows the coin pickup's index rule, but draws among the first four clips and uses
            // one volume for both cases.
            case "dropCoin": OneShot(index == 0 ? Pick(dropCoin, 4) : Entry(dropCoin, index), 0.5f); break;
            case "hitWood": OneShot(hitWood, 0.6f); break;
        }
    }

    /// <summary>Plays an interface sound at full volume; any other name plays nothing.</summary>
    public void PlayUISound(string clip)
    {
        switch (clip)
        {
            case "buttonClick1": OneShot(buttonClick1, 1f); break;
            case "buttonClick2": OneShot(buttonClick2, 1f); break;
            case "cinematicsClick": OneShot(cinematicsClick, 1f); break;
            case "upgradePurchase": OneShot(upgradePurchase, 1f); break;
        }
    }

    public void SetGameVolume(float setVolume)
    {
        gameVolume = setVolume;
        if (audioSource is not null)
        {
            audioSource.Volume = setVolume;
        }

        if (gameAmbience is not null)
        {
            gameAmbience.Volume = setVolume;
        }

        // Raised last, so a handler that reads gameVolume already gets the new value.
        OnChangingGameVolume?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>
    /// The stored music volume caps all music: the music source's fades and one-shots stop there. Music that
    /// plays steadily follows the new volume at once, so the options slider is heard while it moves.
    /// </summary>
    public void SetMusicVolume(float volume)
    {
        // The old ceiling is kept because the steady test below compares the source with the limit
        // that applied until now.
        float old = MusicCeiling;
        // NaN and the infinities keep the old ceiling; Math.Clamp alone would let NaN through.
        MusicCeiling = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : old;
        if (gameMusic is null)
        {
            return;
        }

        // Steady means no fade is running and the source sits at its old ceiling. With a ceiling
        // of 0.8, music at 0.8 follows a change to 1 or to 0.5, while a one-shot set to 0.3 stays
        // at 0.3 for both and drops only when the new ceiling is below 0.3.
        bool steady = !fadeMusicIn && !fadeMusicOut && gameMusic.Volume >= old;
        if (steady || gameMusic.Volume > MusicCeiling)
        {
            gameMusic.Volume = MusicCeiling;
        }
    }

    /// <summary>The loudest the music source goes: the stored music volume.</summary>
    public float MusicCeiling { get; private set; } = 1f;

    /// <summary>The ambience of the current level at the game volume, fading in.</summary>
    public void SetAmbientSound()
    {
        if (gameAmbience is not null)
        {
            gameAmbience.Volume = gameVolume;
        }

        SoundClip? clip = (GameManager.GetInstance(Stage)?.currentLevel) switch
        {
            "Level1" or "Level3" or "Level5" or "Level7" or "Level8" or "Level9" or "Level10" => basicExterior1,
            "Level2" or "Level6" => basicInterior1,
            "Level4" => basicInterior2,
            _ => null,
        };
        // With no manager or an unlisted level there is no clip, so no fade starts and the
        // ambience source keeps the clip it has.
        if (clip is not null)
        {
            StartRoutine(FadeInAmbient(clip));
        }
    }

    public IEnumerator<Wait> FadeInAmbient(SoundClip? audio)
    {
        // FadeOutAmbient leaves its flag up with no routine to lower it, so it is cleared here;
        // otherwise OnFrame would go on subtracting during the fade-in.
        fadeAmbientOut = false;
        if (gameAmbience is not null)
        {
            gameAmbience.Clip = audio;
            gameAmbience.Volume = 0f;
            gameAmbience.Loop = true;
            gameAmbience.Play();
        }

        fadeAmbientIn = true;
        Log.Info("Fade ambient in");
        yield return Wait.Seconds(FadeInSeconds);
        fadeAmbientIn = false;
    }

    public void FadeOutAmbient() => fadeAmbientOut = true;

    /// <summary>
    /// Swaps the clip without calling Play or touching the volume and fade flags.
    /// </summary>
    public void SetMusic(SoundClip? music)
    {
        if (gameMusic is not null)
        {
            gameMusic.Clip = music;
        }
    }

    public void PlayMusicOneShot(SoundClip? music, float volume)
    {
        // A fade-out still under way would have OnFrame pull down the volume set below.
        fadeMusicOut = false;
        if (gameMusic is not null)
        {
            gameMusic.Volume = Math.Min(volume, MusicCeiling);
            gameMusic.PlayOneShot(music);
        }
    }

    /// <summary>
    /// As an iterator it does nothing when merely called: it has to be run as a routine, as
    /// SetAmbientSound does with FadeInAmbient.
    /// </summary>
    public IEnumerator<Wait> FadeInMusic(SoundClip? music)
    {
        fadeMusicOut = false;
        if (gameMusic is not null)
        {
            gameMusic.Volume = 0f;
            gameMusic.Clip = music;
            gameMusic.Loop = true;
            gameMusic.Play();
        }

        // Raised after the volume is set to 0, so the climb in OnFrame starts from silence.
        fadeMusicIn = true;
        yield return Wait.Seconds(FadeInSeconds);
        fadeMusicIn = false;
    }

    public IEnumerator<Wait> FadeOutMusic()
    {
        fadeMusicOut = true;
        yield return Wait.Seconds(MusicFadeOutSeconds);
        if (gameMusic is not null)
        {
            gameMusic.Clip = null;
        }

        fadeMusicOut = false;
    }

    /// <summary>
    /// The immediate counterpart of FadeOutMusic: stops the source in the same call, with no wait.
    /// </summary>
    public void ClearMusic()
    {
        if (gameMusic is not null)
        {
            gameMusic.Stop();
            gameMusic.Clip = null;
        }

        fadeMusicOut = false;
    }

    protected override void OnCreated() => Singletons.MakeSingleton(this);

    protected override void OnFirstFrame()
    {
        // A source assigned beforehand wins; otherwise the one on this object is used. If neither
        // exists, OneShot plays nothing.
        audioSource ??= Get<SoundSource>();
        gameVolume = GameSettings.GetInstance(Stage)?.SET_GameVolume ?? gameVolume;
    }

    protected override void OnFrame()
    {
        float dt = DeltaTime;
        if (gameMusic is not null)
        {
            if (fadeMusicIn)
            {
                // Reads the ceiling anew in each frame, so a music volume changed during the fade
                // takes effect at once.
                gameMusic.Volume = Math.Min(MusicCeiling, gameMusic.Volume + (MusicFadeInRate * dt));
            }

            if (fadeMusicOut)
            {
                gameMusic.Volume -= MusicFadeOutRate * dt;
            }
        }

        if (gameAmbience is not null)
        {
            // The ambience climbs no higher than the game volume, so a muted game stays muted.
            if (fadeAmbientIn)
            {
                gameAmbience.Volume = Math.Min(gameVolume, gameAmbience.Volume + (AmbientFadeInRate * dt));
            }

            if (fadeAmbientOut)
            {
                gameAmbience.Volume -= AmbientFadeOutRate * dt;
            }
        }
    }

    private void OneShot(SoundClip? clip, float volume) => audioSource?.PlayOneShot(clip, volume);

    /// <summary>
    /// Capping the count at the list's length keeps the draw valid for short lists: three coin
    /// clips with a count of 4 give an upper bound of 3.
    /// </summary>
    private SoundClip? Pick(List<SoundClip> list, int count) =>
        list.Count == 0 ? null : list[Random.Range(0, Math.Min(count, list.Count))];

    /// <summary>
    /// A position outside the list gives null instead of throwing.
    /// </summary>
    private static SoundClip? Entry(List<SoundClip> list, int index) =>
        index >= 0 && index < list.Count ? list[index] : null;
}
