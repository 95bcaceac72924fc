using System.Numerics;

namespace Engine.Raylib.Internal;

/// <summary>raylib's pad axes to ours: sticks y down to y up, triggers from −1..1 (rest at −1) to 0..1.</summary>
internal static class PadAxes
{
    public static Vector2 Stick(float x, float y) => new(Math.Clamp(x, -1f, 1f), Math.Clamp(-y, -1f, 1f));

    public static float Trigger(float raw) => Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
}
