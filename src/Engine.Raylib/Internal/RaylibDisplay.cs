using Engine.Maths;
using Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Internal;

/// <summary>
/// The window as the engine sees it. The size is read once per frame, so a resize shows up at the next frame
/// and every camera of one frame sees the same size.
/// </summary>
internal sealed class RaylibDisplay : IDisplay
{
    private bool _cursorVisible = true;
    private bool _cursorLocked;
    private int _modesMonitor = -1;
    private Resolution[] _modes = [];
    private int _refreshRate = -1;

    public RaylibDisplay() => Refresh();

    public int Width { get; private set; }
    public int Height { get; private set; }

    public Color ClearColor { get; set; } = Color.Black;

    public bool FullScreen
    {
        get => RL.IsWindowFullscreen();
        set
        {
            if (value != RL.IsWindowFullscreen()) RL.ToggleFullscreen();
            _refreshRate = -1;
            Refresh();
        }
    }

    /// <summary>The window's size with its monitor's refresh rate. Asking the monitor costs a round trip to the
    /// display server, so the rate is read again only after the window's size or mode changed.</summary>
    public Resolution CurrentResolution
    {
        get
        {
            if (_refreshRate < 0) _refreshRate = RL.GetMonitorRefreshRate(RL.GetCurrentMonitor());
            return new(Width, Height, _refreshRate);
        }
    }

    public IReadOnlyList<Resolution> Resolutions
    {
        get
        {
            int monitor = RL.GetCurrentMonitor();
            if (monitor != _modesMonitor)
            {
                _modesMonitor = monitor;
                _modes = ScreenModes.Below(RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor), RL.GetMonitorRefreshRate(monitor));
            }
            return _modes;
        }
    }

    public bool CursorVisible
    {
        get => _cursorVisible;
        set
        {
            _cursorVisible = value;
            // A locked cursor stays hidden whatever is asked; unlocking restores this choice.
            if (_cursorLocked) return;
            if (value) RL.ShowCursor();
            else RL.HideCursor();
        }
    }

    public bool CursorLocked
    {
        get => _cursorLocked;
        set
        {
            if (value == _cursorLocked) return;
            _cursorLocked = value;
            if (value)
            {
                RL.DisableCursor();
                return;
            }
            RL.EnableCursor();
            if (!_cursorVisible) RL.HideCursor();
        }
    }

    /// <summary>Sets the window size first, so that full screen takes that size as its video mode. The refresh rate is left to the system.</summary>
    public void SetResolution(int width, int height, bool fullScreen, int refreshRate)
    {
        if (width <= 0 || height <= 0) return;
        if (!fullScreen && RL.IsWindowFullscreen()) RL.ToggleFullscreen();
        RL.SetWindowSize(width, height);
        if (fullScreen && !RL.IsWindowFullscreen()) RL.ToggleFullscreen();
        _refreshRate = -1;
        Refresh();
    }

    /// <summary>Reads the window's client size; the frame loop calls it before each frame.</summary>
    public void Refresh()
    {
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        if (width != Width || height != Height) _refreshRate = -1;
        Width = width;
        Height = height;
    }
}
