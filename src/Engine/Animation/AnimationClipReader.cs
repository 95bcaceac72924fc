/*
 * Builds an AnimationClip from one JSON object. Frames, tracks and events are all optional and
 * read in turn, while a running end time gathers the latest time seen and serves as the length
 * when the data gives none. Order in the data does not matter, since the clip and curve
 * constructors sort by time. A track of unknown property is skipped with a warning, but a missing
 * required member, such as a frame's sprite, throws and abandons the clip.
 */
using Engine.Content;
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>Reads one clip of a controller file (the format is described on <see cref="AnimatorControllerLoader"/>).</summary>
internal static class AnimationClipReader
{
    public static AnimationClip Read(JsonElement e, string fallbackName, EngineHost host, string source)
    {
        string name = e.TryGetProperty("name", out var n) ? n.GetString() ?? fallbackName : fallbackName;
        bool loop = e.TryGetProperty("loop", out var lp) && lp.GetBoolean();
        var frames = new List<SpriteFrame>();
        var tracks = new List<AnimationTrack>();
        var events = new List<AnimationEvent>();
        // Latest time among frames, last track keys and events: a frame at 0.5, a key at 0.8 and
        // an event at 0.6 give 0.8. Starting from 0 means negative times never count.
        float end = 0f;

        if (e.TryGetProperty("frames", out var fs))
        {
            foreach (var f in fs.EnumerateArray())
            {
                float t = f.TryGetProperty("time", out var ft) ? FiniteNumber.Read(ft, 0f, $"{source}: clip '{name}' frame time") : 0f;
                var key = f.GetProperty("sprite").GetString() ?? "";
                frames.Add(new SpriteFrame(t, host.Resources.LoadSprite(key)));
                end = MathF.Max(end, t);
            }
        }
        if (e.TryGetProperty("tracks", out var ts))
        {
            foreach (var t in ts.EnumerateArray())
            {
                var prop = t.GetProperty("property").GetString() ?? "";
                // Checked before the keys are read, so a skipped track neither throws on malformed
                // keys nor lengthens the clip.
                if (!TryProperty(prop, out var property))
                {
                    Log.Warning($"{source}: clip '{name}' has a track of unknown property '{prop}'; skipped.");
                    continue;
                }
                var curve = AnimationCurveReader.Read(t.GetProperty("keys"));
                string path = t.TryGetProperty("path", out var p) ? p.GetString() ?? "" : "";
                string component = t.TryGetProperty("component", out var c) ? c.GetString() ?? "" : "";
                tracks.Add(new AnimationTrack(path, property, curve, component));
                // The curve has sorted its keys, so the last one is the latest; a curve without
                // keys is kept but adds no time.
                if (curve.Length > 0) end = MathF.Max(end, curve.Keys[^1].Time);
            }
        }
        if (e.TryGetProperty("events", out var es))
        {
            foreach (var ev in es.EnumerateArray())
            {
                float t = FiniteNumber.Read(ev.GetProperty("time"), 0f, $"{source}: clip '{name}' event time");
                var method = ev.GetProperty("method").GetString() ?? "";
                // The clone lets the argument outlive the JsonDocument it came from, as events are
                // read long after loading.
                JsonElement? arg = ev.TryGetProperty("arg", out var a) ? a.Clone() : null;
                events.Add(new AnimationEvent(t, method, arg));
                end = MathF.Max(end, t);
            }
        }
        // A written length wins even when shorter than the content: 0.5 with a key at 0.8 stays
        // 0.5.
        float length = e.TryGetProperty("length", out var len) ? FiniteNumber.Read(len, end, $"{source}: clip '{name}' length") : end;
        return new AnimationClip(name, length, loop, [.. frames], [.. tracks], [.. events]);
    }

    /// <summary>
    /// Names match exactly, case included; -1 marks no match, so a new property needs its own arm
    /// here.
    /// </summary>
    private static bool TryProperty(string name, out TrackProperty property)
    {
        property = name switch
        {
            "position.x" => TrackProperty.PositionX,
            "position.y" => TrackProperty.PositionY,
            "position.z" => TrackProperty.PositionZ,
            "rotation.z" => TrackProperty.RotationZ,
            "scale.x" => TrackProperty.ScaleX,
            "scale.y" => TrackProperty.ScaleY,
            "scale.z" => TrackProperty.ScaleZ,
            "color.r" => TrackProperty.ColorR,
            "color.g" => TrackProperty.ColorG,
            "color.b" => TrackProperty.ColorB,
            "color.a" => TrackProperty.ColorA,
            "active" => TrackProperty.Active,
            "enabled" => TrackProperty.Enabled,
            _ => (TrackProperty)(-1),
        };
        return property >= 0;
    }
}
