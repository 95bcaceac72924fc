/*
 * Writes a layer's clip at its current time to the sprite renderer and to the objects its tracks
 * name. ApplyPose picks the sprite frame and applies the layer's bound targets, which TargetsFor
 * builds from the clip's tracks. Bindings are cached per clip until the controller is bound again,
 * so a track that found no object is not retried before then.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Animation;

public sealed partial class Animator
{
    // Tracks bound to this animator's objects, per clip, made when a clip first plays.
    private readonly Dictionary<AnimationClip, TrackTarget[]> _targets = new(ReferenceEqualityComparer.Instance);

    private void ApplyPose(AnimatorLayerRuntime l)
    {
        var clip = l.Clip;
        if (clip is null) return;
        double n = l.Time;
        // Floor also wraps backward play: 2.25 gives 0.25 and -0.25 gives 0.75. A clip that does
        // not loop holds its first or last pose.
        double local = clip.Loop ? n - Math.Floor(n) : Math.Clamp(n, 0.0, 1.0);
        float time = (float)(local * clip.Length);

        var frames = clip.Frames;
        // A frame without a sprite leaves the renderer showing what it had.
        if (frames.Length > 0 && FrameAt(frames, time) is var f and >= 0 && frames[f].Sprite is { } sprite)
        {
            if (_renderer is null || !_renderer) _renderer = GetComponent<SpriteRenderer>();
            if (_renderer is not null && !ReferenceEquals(_renderer.Sprite, sprite)) _renderer.Sprite = sprite;
        }
        var targets = l.Targets;
        for (int i = 0; i < targets.Length; i++) targets[i].Apply(time);
    }

    // The last frame starting at or before the time (the first frame holds before its own start).
    private static int FrameAt(SpriteFrame[] frames, float time)
    {
        // Needs a non-empty array sorted by time. For starts 0, 0.2, 0.4 and time 0.3, lo becomes
        // 1, then hi becomes 1, giving frame 1. The middle rounds up because lo = mid would
        // otherwise repeat forever with two frames left.
        int lo = 0, hi = frames.Length - 1;
        if (time < frames[0].Time) return 0;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (frames[mid].Time <= time) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    private TrackTarget[] TargetsFor(AnimationClip? clip)
    {
        if (clip is null || clip.Tracks.Length == 0) return [];
        if (_targets.TryGetValue(clip, out var bound)) return bound;
        var list = new List<TrackTarget>(clip.Tracks.Length);
        foreach (var track in clip.Tracks)
            if (Bind(track) is { } t) list.Add(t);
        bound = [.. list];
        _targets[clip] = bound;
        return bound;
    }

    private TrackTarget? Bind(AnimationTrack track)
    {
        var transform = Owner?.Transform;
        if (transform is null) return null;
        // An empty path keeps the animator's own object; otherwise each part is looked up under
        // the one before it.
        if (track.Path.Length > 0)
        {
            foreach (var part in track.Path.Split('/'))
            {
                transform = transform?.Find(part);
                if (transform is null) break;
            }
        }
        if (transform is null)
        {
            Log.Warning($"Animator on '{Owner!.Name}': no child '{track.Path}' for a {track.Property} track; skipped.", this);
            return null;
        }
        var renderer = transform.GameObject.GetComponent<SpriteRenderer>();
        Behaviour? behaviour = null;
        // Only an enabled track must have its component here; other tracks are bound even when the
        // renderer is null.
        if (track.Property == TrackProperty.Enabled)
        {
            behaviour = track.Component.Length == 0 ? renderer : FindBehaviour(transform.GameObject, track.Component);
            if (behaviour is null)
            {
                Log.Warning($"Animator on '{Owner!.Name}': '{transform.GameObject.Name}' has no {(track.Component.Length == 0 ? "SpriteRenderer" : track.Component)} to enable; track skipped.", this);
                return null;
            }
        }
        return new TrackTarget(track, transform, renderer, behaviour);
    }

    /// <summary>
    /// Returns the first component assignable to the registered type, so a subclass matches too; an
    /// unregistered name gives null, which Bind logs.
    /// </summary>
    private static Behaviour? FindBehaviour(GameObject go, string typeName)
    {
        var info = EngineHost.Current.Registry.Find(typeName);
        if (info is null) return null;
        foreach (var c in go._components)
            if (c is Behaviour b && info.Type.IsInstanceOfType(c)) return b;
        return null;
    }
}
