using Engine.Input;

/// <summary>A pair of opposite keys read as one axis, with what a pad or on-screen driver gives when neither is held.</summary>
public static class HeldKeys
{
    /// <summary>+1 for the first key, −1 for the second; the first wins when both are held; otherwise the sign of <paramref name="driver"/>.</summary>
    public static float Pair(Key first, Key second, float driver)
    {
        var keys = InputSystem.Current.Keyboard;
        if (keys is not null && keys[first].IsPressed) return 1f;
        if (keys is not null && keys[second].IsPressed) return -1f;
        return Math.Sign(driver);
    }
}
