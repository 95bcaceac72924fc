namespace PourWaterPuzzle;

/// <summary>The pouring panel's timings (seconds) and moves.</summary>
public static class GameStatic
{
    public const float GameStartFadeInTime = 0.5f;
    public const float BottleFadeOutTime = 0.4f;
    public const float BottleFadeInTime = 0.4f;
    public const float BottleFadeMoveTime = 0.4f;
    public const float PourTime = 0.4f;

    /// <summary>How far (world units) a bottle sinks before it vanishes and rises after it reappears.</summary>
    public const float BottleMoveDist = 30f;

    /// <summary>The tilt (degrees) of a bottle pouring.</summary>
    public const float BottleRotateAngle = -125f;
}
