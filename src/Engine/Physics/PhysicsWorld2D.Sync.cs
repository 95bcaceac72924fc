/*
 * Carries poses both ways between transforms and Aether bodies. SyncTransforms pushes in what the
 * game changed, BeforeStep turns requested moves and gravity scales into velocities and forces,
 * and AfterStep writes the simulated poses back. The synced version and pushed pose kept on each
 * body tell the two directions apart, so a pose written back is not pushed in again as a change by
 * the game.
 */
using System.Numerics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    /// <summary>Pushes changed transforms to their bodies and rebuilds shapes whose scale, layer or carrier changed.</summary>
    internal void SyncTransforms()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var t = rb.Transform;
            if (t.Version == rb._syncedVersion) continue;
            var pose = PoseOf(t);
            rb._body!.SetTransform(pose.Position.ToAether(), pose.Angle);
            rb._body.Awake = true;
            rb._pushedPosition = pose.Position;
            rb._pushedAngle = pose.Angle;
            rb._syncedVersion = t.Version;
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var t = c.Transform;
            int layer = c.GameObject.Layer;
            if (t.Version == c._syncedVersion && layer == c._syncedLayer) continue;
            // Must run before the version is overwritten below. The flag makes a collider without
            // a rigid body count as mobile in the trigger pass.
            if (t.Version != c._syncedVersion && c._attached is null) c._moved = true;
            c._syncedVersion = t.Version;
            if (c._ownBody is not null)
            {
                var pose = PoseOf(t);
                c._ownBody.SetTransform(pose.Position.ToAether(), pose.Angle);
            }
            if (c._body is null || c._dirtyQueued) continue;
            // A move that keeps the collider's placement relative to its body within the tolerance
            // of Near needs no new fixtures.
            bool rebuild = layer != c._syncedLayer || !ReferenceEquals(c.FindBody(), c._attached) || !Near(ToBody(t, c._body), c._toBody);
            if (!rebuild) continue;
            // During dispatch the rebuild is only queued, so the fixtures are not replaced here.
            if (_dispatching) MarkDirty(c);
            else RebuildFixtures(c);
        }
    }

    private static bool Near(in Matrix3x2 a, in Matrix3x2 b)
    {
        const float e = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M21 - b.M21) < e
            && MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e;
    }

    /// <summary>
    /// Moves become the velocity that covers the distance in one step: 0.5 units with a dt of 0.02
    /// gives 25 units per second. AfterStep then restores the earlier velocity, so dt must not be
    /// zero and the two must run as a pair around the step.
    /// </summary>
    private void BeforeStep(float dt)
    {
        var g = Gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb._body!;
            if (rb._hasMove)
            {
                var delta = rb._moveTarget - body.Position.ToNumerics();
                body.Awake = true;
                // Aether caps a step's travel at two units; a longer move is a jump straight to the target.
                if (delta.LengthSquared() < 1.9f * 1.9f) body.LinearVelocity = (delta / dt).ToAether();
                else
                {
                    body.SetTransform(rb._moveTarget.ToAether(), body.Rotation);
                    body.LinearVelocity = default;
                }
            }
            // Multiplying by the mass makes the added acceleration g * GravityScale for a body of
            // any mass, such as -4.905 for a scale of 0.5 and a g of -9.81.
            if (rb.BodyType == RigidbodyType2D.Dynamic && rb.GravityScale != 1f && body.Awake)
                body.ApplyForce((g * (rb.GravityScale * body.Mass)).ToAether());
        }
    }

    private void AfterStep()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb._body!;
            if (rb._hasMove)
            {
                rb._hasMove = false;
                body.LinearVelocity = rb._velocityBeforeMove.ToAether();
            }
            if (rb.BodyType == RigidbodyType2D.Static) continue;
            var p = body.Position.ToNumerics();
            float a = body.Rotation;
            // The exact comparison leaves the transform of a resting body untouched, so its
            // version does not change.
            if (p == rb._pushedPosition && a == rb._pushedAngle) continue;
            var t = rb.Transform;
            t.Position = new Vector3(p, t.Position.Z);
            // Turn by the change only, so a mirroring turn about y set by the game survives.
            if (a != rb._pushedAngle) t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a - rb._pushedAngle) * t.Rotation;
            rb._pushedPosition = p;
            rb._pushedAngle = a;
            // Read last, because the writes to Position and Rotation above change the version; an
            // older value would make SyncTransforms push this pose back and wake the body.
            rb._syncedVersion = t.Version;
        }
    }
}
