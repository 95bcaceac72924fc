using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>The quad of a sprite placed by a transform: corners around its pivot and its rectangle's texture coordinates.</summary>
internal static class SpriteQuad
{
    public static void Fill(ref DrawQuad q, Camera camera, Sprite sprite, in Matrix4x4 localToWorld, Color color)
    {
        var size = sprite.WorldSize;
        float left = -sprite.Pivot.X * size.X, bottom = -sprite.Pivot.Y * size.Y;
        q.Texture = sprite.Texture;
        q.SetCorners(camera.LocalToScreen(localToWorld), left, bottom, left + size.X, bottom + size.Y);
        var r = sprite.Rect;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        q.Uv0 = new Vector2(r.X / tw, r.Y / th);
        q.Uv2 = new Vector2(r.XMax / tw, r.YMax / th);
        q.Color = color;
    }
}
