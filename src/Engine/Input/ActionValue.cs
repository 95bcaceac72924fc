using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Input;

/// <summary>Reads a stored action value (scalars in X) as the type a caller asks for, without boxing.</summary>
internal static class ActionValue
{
    public static T Read<T>(Vector2 value, bool scalar) where T : struct
    {
        if (typeof(T) == typeof(float))
        {
            float f = scalar ? value.X : value.Length();
            return Unsafe.As<float, T>(ref f);
        }
        if (typeof(T) == typeof(Vector2)) return Unsafe.As<Vector2, T>(ref value);
        if (typeof(T) == typeof(bool))
        {
            bool b = (scalar ? MathF.Abs(value.X) : value.Length()) >= InputDefaults.PressPoint;
            return Unsafe.As<bool, T>(ref b);
        }
        if (typeof(T) == typeof(Vector3))
        {
            var v3 = new Vector3(value, 0f);
            return Unsafe.As<Vector3, T>(ref v3);
        }
        // Quaternions and anything else come only from tracked devices, which we never have.
        return default;
    }
}
