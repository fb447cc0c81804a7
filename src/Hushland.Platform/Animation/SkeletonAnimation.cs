using Hushland.Platform.Core;

namespace Hushland.Platform.Animation;

/// <summary>
/// A stand-in for a skeletal animation runtime: it keeps which named animation plays on each track,
/// whether it loops, how long it has run and the skin, and raises an event when a non-looping
/// animation completes. A renderer reads <see cref="Current"/> to pick the matching picture.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    private readonly List<TrackEntry> _tracks = new();

    /// <summary>Length a non-looping animation runs before it completes.</summary>
    public float DefaultDuration { get; set; } = 1f;

    public float TimeScale { get; set; } = 1f;

    /// <summary>The skin the skeleton wears (a look's name).</summary>
    public string SkinName { get; set; } = "default";

    /// <summary>Raised with the track and animation name when a non-looping animation ends.</summary>
    public event Action<int, string>? Complete;

    /// <summary>The entry of track 0, or null when nothing plays.</summary>
    public TrackEntry? Current => _tracks.Count > 0 ? _tracks[0] : null;

    public TrackEntry? GetTrack(int track) => track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Plays <paramref name="name"/> on a track from its start.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        while (_tracks.Count <= track)
        {
            _tracks.Add(new TrackEntry());
        }
        var entry = _tracks[track];
        entry.Name = name;
        entry.Loop = loop;
        entry.Time = 0f;
        entry.Active = true;
        return entry;
    }

    public void ClearTrack(int track)
    {
        if (track < _tracks.Count)
        {
            _tracks[track].Active = false;
        }
    }

    protected internal override void Update()
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            var t = _tracks[i];
            if (!t.Active)
            {
                continue;
            }
            t.Time += Time.DeltaTime * TimeScale;
            if (!t.Loop && t.Time >= DefaultDuration)
            {
                t.Active = false;
                Complete?.Invoke(i, t.Name);
            }
        }
    }

    /// <summary>What one track is playing.</summary>
    public sealed class TrackEntry
    {
        public string Name { get; internal set; } = string.Empty;

        public bool Loop { get; internal set; }

        public float Time { get; internal set; }

        public bool Active { get; internal set; }
    }
}
