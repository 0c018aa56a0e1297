/*
 * Stands in for real audio output in tests: each start is logged with the clock's time, and volume
 * changes and stops are ignored.
 */
using Mossgate.Engine.Audio;

namespace Mossgate.Tests.Gameplay.World.Reactions;

/// <summary>A sound device that remembers what was started, at what volume, and when.</summary>
internal sealed class RecordingSound : ISoundDevice
{
    private readonly Func<double> clock;

    public RecordingSound(Func<double> clock) => this.clock = clock;

    public List<(string Clip, float Volume, double At)> Started { get; } = [];

    /// <summary>
    /// Silent samples at 1000 a second, so the default 2 seconds give 2000.
    /// </summary>
    public static SoundClip Tune(string name, double seconds = 2) => new(name, 1000, 1, new short[(int)(seconds * 1000)]);

    public IEnumerable<(string Clip, float Volume, double At)> Of(string clip) => Started.Where(s => s.Clip == clip);

    public int Start(SoundClip clip, float volume, bool loop)
    {
        Started.Add((clip.Name, volume, clock()));
        // The list only grows here, so each start gets a new voice number, from 1 up.
        return Started.Count;
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void Stop(int voice)
    {
    }
}
