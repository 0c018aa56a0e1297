using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;

namespace Mossgate.Desktop.Demo;

/// <summary>Plays the woods' ambience in a loop and a click for each press of Space, when those sounds are baked.</summary>
internal sealed class DemoSounds : Component
{
    public const string Ambience = "sounds/basicExterior1";
    public const string Click = "sounds/buttonClick1";

    private const float AmbienceVolume = 0.5f;

    private SoundHandle click;
    private int spacesSeen;

    public IAudioOutput Audio { get; init; } = null!;

    public DemoInput Input { get; init; } = null!;

    /// <summary>The baked folder, or null: sounds that are not there are simply not played.</summary>
    public string? BakedFolder { get; init; }

    protected override void OnFirstFrame()
    {
        SoundHandle ambience = LoadIfBaked(Ambience);
        Audio.Play(ambience, AmbienceVolume, loop: true);
        click = LoadIfBaked(Click);
    }

    protected override void OnFrame()
    {
        for (; spacesSeen < Input.SpacePresses; spacesSeen++)
        {
            Audio.Play(click, 1f, loop: false);
        }
    }

    private SoundHandle LoadIfBaked(string name) =>
        BakedFolder is not null && File.Exists(Path.Combine(BakedFolder, name + ".wav")) ? Audio.LoadClip(name) : SoundHandle.None;
}
