using System.Numerics;

namespace Engine.Input;

/// <summary>One finger's touch as of this frame: phase, position and movement (window pixels, y down), where and when it began, and whether it ended as a tap.</summary>
public readonly struct Touch
{
    internal Touch(Finger finger, int touchId, TouchPhase phase, Vector2 position, Vector2 delta, Vector2 start, double startTime, bool isTap)
    {
        Finger = finger;
        TouchId = touchId;
        Phase = phase;
        ScreenPosition = position;
        Delta = delta;
        StartScreenPosition = start;
        StartTime = startTime;
        IsTap = isTap;
    }

    public Finger Finger { get; }

    /// <summary>The platform's id of the finger.</summary>
    public int TouchId { get; }

    public TouchPhase Phase { get; }
    public Vector2 ScreenPosition { get; }

    /// <summary>Movement since last frame, pixels.</summary>
    public Vector2 Delta { get; }

    public Vector2 StartScreenPosition { get; }

    /// <summary>Real seconds since start-up when the finger went down.</summary>
    public double StartTime { get; }

    /// <summary>On the frame it ended: lifted within 0.2 s and 5 pixels of where it began.</summary>
    public bool IsTap { get; }

    public bool IsInProgress => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
