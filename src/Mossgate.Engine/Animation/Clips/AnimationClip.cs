namespace Mossgate.Engine.Animation;

/// <summary>
/// Keyed poses over time for the bones of one skeleton, with named events. A clip may carry its own tracks
/// for a view (front, back), used instead of the shared ones for the bones they name.
/// </summary>
public sealed class AnimationClip
{
    private static readonly string[] NoPieces = [];
    private readonly BoneTrack?[] tracks;
    private readonly BoneTrack?[]?[] viewTracks;
    private readonly ClipEvent[] events;

    public AnimationClip(string name, float length, bool loop, int boneCount, IEnumerable<BoneTrack> tracks,
        IEnumerable<ClipEvent>? events = null, IReadOnlyDictionary<RigView, IEnumerable<BoneTrack>>? viewTracks = null,
        string[]? pieceNames = null)
    {
        if (!(length > 0f) || !float.IsFinite(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a length above zero.");
        }

        Name = name;
        Length = length;
        Loop = loop;
        this.tracks = ByBone(boneCount, tracks);
        this.viewTracks = new BoneTrack?[]?[RigViews.Count];
        if (viewTracks is not null)
        {
            foreach (var (view, list) in viewTracks)
            {
                this.viewTracks[(int)view] = ByBone(boneCount, list);
            }
        }

        // Sorted by time once, so a frame can walk them in order; equal times keep their written order.
        this.events = (events ?? []).OrderBy(e => e.Time).ToArray();
        PieceNames = pieceNames ?? NoPieces;
    }

    public string Name { get; }

    /// <summary>Seconds from the first pose to the last.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public ReadOnlySpan<ClipEvent> Events => events;

    /// <summary>The pieces that piece-swap keys name, by index.</summary>
    public IReadOnlyList<string> PieceNames { get; }

    /// <summary>The track that moves <paramref name="bone"/> in <paramref name="view"/>, or null when none does.</summary>
    public BoneTrack? TrackFor(int bone, RigView view)
    {
        BoneTrack?[]? own = viewTracks[(int)view];
        if (own is not null && bone < own.Length && own[bone] is { } track)
        {
            return track;
        }

        return bone < tracks.Length ? tracks[bone] : null;
    }

    /// <summary>Where in the clip a playing time falls: wrapped when looping, held at the end otherwise.</summary>
    public float SampleTime(double time) => SampleTime(time, Loop);

    /// <summary>As <see cref="SampleTime(double)"/>, with the looping that a state chose.</summary>
    public float SampleTime(double time, bool loop)
    {
        if (time <= 0)
        {
            return 0f;
        }

        if (!loop)
        {
            return (float)Math.Min(time, Length);
        }

        return (float)(time % Length);
    }

    public override string ToString() => Name;

    private static BoneTrack?[] ByBone(int boneCount, IEnumerable<BoneTrack> list)
    {
        var byBone = new BoneTrack?[boneCount];
        foreach (BoneTrack track in list)
        {
            byBone[track.Bone] = track;
        }

        return byBone;
    }
}
