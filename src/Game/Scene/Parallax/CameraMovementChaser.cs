using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Tracks how far the main camera moved along x in the last frame, for the backgrounds that drift with it. It
/// runs after the camera follow has placed the camera and before the parallax components read it, so they see
/// this frame's movement. One per scene; it also holds the tile that the looping maze copies.
/// </summary>
[ExecutionOrder(ExecutionOrderAttribute.Last + 1)]
public class CameraMovementChaser : Behaviour
{
    private static readonly HostLocal<CameraMovementChaser?> InstanceSlot = new();
    private static readonly HostLocal<float> LastXSlot = new();
    private static readonly HostLocal<float> MovementSlot = new();

    /// <summary>The tile template the looping maze copies.</summary>
    public GameObject? loopTemplate;

    /// <summary>The last chaser made, or null.</summary>
    public static CameraMovementChaser? Instance => InstanceSlot.Value is { } c && c ? c : null;

    /// <summary>The main camera's x at the end of the last frame.</summary>
    public static float cameraXLastFrame
    {
        get => LastXSlot.Value;
        set => LastXSlot.Value = value;
    }

    /// <summary>The main camera's x movement during the last frame.</summary>
    public static float cameraMovementX
    {
        get => MovementSlot.Value;
        set => MovementSlot.Value = value;
    }

    public static float GetMovementX() => cameraMovementX;

    protected override void Awake() => InstanceSlot.Value = this;

    protected override void Start()
    {
        cameraMovementX = 0f;
        if (Camera.Main is { } cam) cameraXLastFrame = cam.Transform.Position.X;
    }

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } cam) return;
        float x = cam.Transform.Position.X;
        cameraMovementX = x - cameraXLastFrame;
        cameraXLastFrame = x;
    }
}
