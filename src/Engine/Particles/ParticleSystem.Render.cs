/*
 * Draws the live particles by adding one quad each to the frame, in screen coordinates. Texture
 * coordinates and material are worked out once per call, while colour, size and position come from
 * each particle's age.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>One camera-facing quad per live particle, its colour and size eased over its life.</summary>
    internal override void Collect(Camera camera, RenderFrame frame)
    {
        var sprite = Sprite;
        Vector2 uv0 = Vector2.Zero, uv2 = Vector2.One;
        if (sprite is not null)
        {
            var r = sprite.Rect;
            float tw = sprite.Texture.Width, th = sprite.Texture.Height;
            // Turns the sprite's rectangle into fractions of its texture: X 32 in a 128-wide
            // texture gives 0.25. Without a sprite the full 0 to 1 range stays.
            uv0 = new Vector2(r.X / tw, r.Y / th);
            uv2 = new Vector2(r.XMax / tw, r.YMax / th);
        }
        var material = DrawMaterial;
        for (int i = 0; i < ParticleCount; i++)
        {
            ref readonly var p = ref _particles[i];
            float age = p.NormalizedAge;
            var color = ColorOverLifetime ? p.StartColor * Color.Lerp(Color.White, EndColor, age) : p.StartColor;
            // Tested before a quad is added, so an invisible particle takes no place in the frame.
            if (color.A <= 0f) continue;
            // With StartSize 0.2, EndSizeMultiplier 3 and age 0.5, half is 0.1 * 2 = 0.2.
            float half = 0.5f * p.StartSize * (1f + (EndSizeMultiplier - 1f) * age);
            var c = camera.WorldToScreen(p.Position);
            var e = camera.WorldToScreen(p.Position + new Vector3(half, half, 0f)) - c;
            ref var q = ref frame.Add();
            q.Texture = sprite?.Texture!;
            q.P0 = new Vector2(c.X - e.X, c.Y + e.Y);
            q.P1 = new Vector2(c.X - e.X, c.Y - e.Y);
            q.P2 = new Vector2(c.X + e.X, c.Y - e.Y);
            q.P3 = new Vector2(c.X + e.X, c.Y + e.Y);
            q.Uv0 = uv0;
            q.Uv2 = uv2;
            q.Color = color;
            q.Material = material;
        }
    }
}
