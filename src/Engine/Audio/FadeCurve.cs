namespace Engine.Audio;

/// <summary>The shape of a fade between its start and end gain.</summary>
public enum FadeCurve
{
    /// <summary>Gain changes at a constant rate.</summary>
    Linear,

    /// <summary>Fast at first, then slowing (a fade-out drops quickly).</summary>
    Logarithmic,

    /// <summary>Slow at first, then faster (a fade-out holds, then drops).</summary>
    Exponential,

    /// <summary>Slow at both ends.</summary>
    SCurve,
}
