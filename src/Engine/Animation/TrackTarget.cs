/*
 * Writes one animation track's value at a given time to the object it drives. Toggle tracks switch
 * an active or enabled flag; the others evaluate the curve and replace a single axis or colour
 * channel, so tracks for different components of one object can be applied in turn.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A track bound to the object it drives on one animator.</summary>
internal sealed class TrackTarget(AnimationTrack track, Transform transform, SpriteRenderer? renderer, Behaviour? behaviour)
{
    public void Apply(float time)
    {
        var t = transform;
        if (track.IsToggle)
        {
            bool on = track.ToggleAt(time);
            // SetActive is called only when the flag differs, so a held value does not repeat the
            // call; an Enabled track with no behaviour bound does nothing.
            if (track.Property == TrackProperty.Active) { if (t.GameObject.ActiveSelf != on) t.GameObject.SetActive(on); }
            else if (behaviour is not null) behaviour.Enabled = on;
            return;
        }
        float v = track.Curve.Evaluate(time);
        switch (track.Property)
        {
            // The vector is read, changed on one axis and written back: with v = 2, (1, 5, 3)
            // becomes (2, 5, 3).
            case TrackProperty.PositionX: { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; break; }
            case TrackProperty.PositionY: { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; break; }
            case TrackProperty.PositionZ: { var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; break; }
            case TrackProperty.RotationZ: { var e = t.LocalEulerAngles; e.Z = v; t.LocalEulerAngles = e; break; }
            case TrackProperty.ScaleX: { var s = t.LocalScale; s.X = v; t.LocalScale = s; break; }
            case TrackProperty.ScaleY: { var s = t.LocalScale; s.Y = v; t.LocalScale = s; break; }
            case TrackProperty.ScaleZ: { var s = t.LocalScale; s.Z = v; t.LocalScale = s; break; }
            // Without a renderer, the colour tracks write nothing.
            case TrackProperty.ColorR: if (renderer is not null) renderer.Color = renderer.Color with { R = v }; break;
            case TrackProperty.ColorG: if (renderer is not null) renderer.Color = renderer.Color with { G = v }; break;
            case TrackProperty.ColorB: if (renderer is not null) renderer.Color = renderer.Color with { B = v }; break;
            case TrackProperty.ColorA: if (renderer is not null) renderer.Color = renderer.Color with { A = v }; break;
        }
    }
}
