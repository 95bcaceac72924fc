using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Engine.Timing;

/// <summary>A free camera for looking round a scene: W/S up and down (y −1 .. 4), A/D left and right (x −15 .. 15), I/O zoom in and out.</summary>
public class CameraController : Behaviour
{
    /// <summary>The smallest size the zoom holds the camera at: a size of 0 or below breaks the projection.</summary>
    public const float SmallestSize = 0.01f;

    public float m_cameraSpeed = 2f;
    public float m_zoomSpeed = 5f;

    /// <summary>What a driver (pad, on-screen buttons) gives when no key of the pair is held: x right, y up, zoom in, each −1, 0 or +1.</summary>
    public Vector2 moveInput;
    public float zoomInput;

    private bool _sizeLogged;

    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        var p = Transform.Position;
        float up = HeldKeys.Pair(Key.W, Key.S, moveInput.Y);
        if (up > 0f) p.Y = MathF.Min(4f, p.Y + m_cameraSpeed * dt);
        else if (up < 0f) p.Y = MathF.Max(-1f, p.Y - m_cameraSpeed * dt);
        float left = HeldKeys.Pair(Key.A, Key.D, -moveInput.X);
        if (left > 0f) p.X = MathF.Max(-15f, p.X - m_cameraSpeed * dt);
        else if (left < 0f) p.X = MathF.Min(15f, p.X + m_cameraSpeed * dt);
        Transform.Position = p;
        float shrink = HeldKeys.Pair(Key.I, Key.O, zoomInput);
        if (shrink != 0f && GetComponent<Camera>() is { } cam)
        {
            float size = cam.OrthographicSize - shrink * m_zoomSpeed * dt;
            if (size < SmallestSize)
            {
                if (!_sizeLogged) Log.Warning($"{GameObject.Name}: the free camera's size is held at {SmallestSize}; it cannot zoom through 0.", this);
                _sizeLogged = true;
                size = SmallestSize;
            }
            cam.OrthographicSize = size;
        }
    }
}
