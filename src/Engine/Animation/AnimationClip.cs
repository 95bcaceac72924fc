namespace Engine.Animation;

/// <summary>
/// A timed set of sprite frames, property tracks and events, <see cref="Length"/> seconds long. A clip with
/// only a length is valid: it gives waits their duration where no art exists yet.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false, SpriteFrame[]? frames = null, AnimationTrack[]? tracks = null, AnimationEvent[]? events = null)
    {
        Name = name;
        Length = length > 0f ? length : 0f;
        Loop = loop;
        Frames = frames ?? [];
        Tracks = tracks ?? [];
        Events = events ?? [];
        Array.Sort(Frames, static (a, b) => a.Time.CompareTo(b.Time));
        Array.Sort(Events, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public string Name { get; }

    /// <summary>Length in seconds at speed 1.</summary>
    public float Length { get; }

    /// <summary>Whether the clip repeats; otherwise it holds its last pose.</summary>
    public bool Loop { get; }

    /// <summary>Sprite frames in time order.</summary>
    public SpriteFrame[] Frames { get; }

    public AnimationTrack[] Tracks { get; }

    /// <summary>Events in time order.</summary>
    public AnimationEvent[] Events { get; }
}
