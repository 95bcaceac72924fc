namespace Engine.Core;

/// <summary>The current host's random source, for game code.</summary>
public static class Rand
{
    private static RandomSource R => EngineHost.Current.Random;

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int max) => R.Range(min, max);

    /// <summary>A float in [min, max] inclusive.</summary>
    public static float Range(float min, float max) => R.Range(min, max);

    /// <summary>A float in [0, 1] inclusive.</summary>
    public static float Value => R.Value;

    public static T Pick<T>(IReadOnlyList<T> items) => R.Pick(items);
}
