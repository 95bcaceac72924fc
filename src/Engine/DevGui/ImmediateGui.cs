using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Maths;
using Engine.Rendering;
using Engine.Text;
using ImGuiNET;

namespace Engine.DevGui;

/// <summary>
/// The host's immediate-mode GUI, on the GUI library drawn by our own renderer: one pass per frame on the
/// overlay hook, in window pixels with the origin top left, its draw lists added to the frame as triangle
/// items with clip rectangles. Its font atlas is the shipped CJK collection. While the pointer is over an area
/// of the last pass, its clicks and wheel are taken out of the raw input right after the device poll (and
/// keys while a widget has keyboard focus), so nothing else sees them. Without a window it lays out only.
/// </summary>
public sealed unsafe partial class ImmediateGui : IDisposable
{
    private const int FontTextureId = 1;

    private readonly EngineHost _host;
    private nint _context;
    private bool _contextTried;
    private readonly List<IGuiDrawer> _drawers = [];
    private readonly List<Texture> _textures = [];
    private readonly Dictionary<Texture, int> _textureIds = [];
    private readonly List<Rect> _areas = [], _lastAreas = [];
    private readonly bool[] _realButtons = new bool[3];
    private readonly List<char> _typed = [];
    private readonly HashSet<Key> _gameKeys = [];
    private readonly HashSet<PadButton> _gameButtons = [];
    private Vector2 _realMouse, _realWheel, _touchAt;
    private bool _captureKeyboard, _captureNavigation, _touching, _toolOpen, _granted;
    private Texture? _fontTexture;
    private ImFontPtr _font;
    private float _fontSize = 25f;

    // The library keeps one current context per process: hosts side by side (tests) take turns with it.
    private static readonly Lock Gate = new();

    private ImmediateGui(EngineHost host)
    {
        _host = host;
        host.Rendering.Overlays.Add(Pass);
        host.Input.AfterPoll += FilterInput;
    }

    // The library's context and its font atlas are made for the first frame drawn (or the first question whether
    // the library loads): a host that never draws, as most test hosts, never pays for them.
    private bool EnsureContext()
    {
        if (_context != 0 || _contextTried) return _context != 0;
        _contextTried = true;
        using var _ = Gate.EnterScope();
        _context = ImGuiNativeLoader.TryCreateContext();
        if (_context == 0) return false;
        ImGui.SetCurrentContext(_context);
        var io = ImGui.GetIO();
        io.NativePtr->IniFilename = null;
        io.NativePtr->LogFilename = null;
        io.ConfigFlags |= ImGuiConfigFlags.NavEnableKeyboard | ImGuiConfigFlags.NavEnableGamepad;
        io.BackendFlags |= ImGuiBackendFlags.HasGamepad;
        BuildFont(io);
        return true;
    }

    /// <summary>The GUI of a host, made on first use.</summary>
    public static ImmediateGui Of(EngineHost host) => host.GetOrAddService(static h => new ImmediateGui(h));

    /// <summary>False when the GUI library could not be loaded: then nothing draws and no input is taken.</summary>
    public bool Enabled => EnsureContext();

    /// <summary>Tint of the backgrounds drawn behind labels (the style's background texture times this colour).</summary>
    public Color BackgroundColor { get; set; } = Color.White;

    /// <summary>The areas the last pass drew, in window pixels.</summary>
    public IReadOnlyList<Rect> Areas => _lastAreas;

    /// <summary>Whether a window pixel is inside an area of the last pass.</summary>
    public bool IsOver(Vector2 pixel)
    {
        foreach (var r in _lastAreas)
            if (r.Contains(pixel)) return true;
        return false;
    }

    private bool _disposed;

    /// <summary>Frees the library's context (with its font atlas); the host calls it when it is disposed.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _host.Rendering.Overlays.Remove(Pass);
        _host.Input.AfterPoll -= FilterInput;
        if (_context == 0) return;
        using var _ = Gate.EnterScope();
        ImGui.DestroyContext(_context);
    }

    public void Add(IGuiDrawer drawer)
    {
        if (!_drawers.Contains(drawer)) _drawers.Add(drawer);
    }

    public void Remove(IGuiDrawer drawer) => _drawers.Remove(drawer);

    /// <summary>A key the game sees even while a window holds the keys (a tool's own toggle, say).</summary>
    public void LeaveToGame(Key key) => _gameKeys.Add(key);

    /// <summary>A pad button the game sees even while a window holds the pad.</summary>
    public void LeaveToGame(PadButton button) => _gameButtons.Add(button);

    private void BuildFont(ImGuiIOPtr io)
    {
        var path = _host.Resources.Root.Find(FontLibrary.DefaultFontKey, ".ttc", ".otf", ".ttf");
        if (path is not null)
        {
            var cfg = new ImFontConfigPtr(ImGuiNative.ImFontConfig_ImFontConfig());
            cfg.FontNo = FontLibrary.Of(_host).Default?.Index ?? 0;
            cfg.OversampleH = 1;
            cfg.PixelSnapH = true;
            _font = io.Fonts.AddFontFromFileTTF(path, _fontSize, cfg, io.Fonts.GetGlyphRangesChineseSimplifiedCommon());
            cfg.Destroy();
        }
        if (_font.NativePtr == null)
        {
            Log.Warning("The developer GUI found no font; it uses the library's own (Latin only).");
            _font = io.Fonts.AddFontDefault();
        }
        io.Fonts.GetTexDataAsRGBA32(out byte* pixels, out int w, out int h, out _);
        var copy = new byte[w * h * 4];
        new ReadOnlySpan<byte>(pixels, copy.Length).CopyTo(copy);
        _fontTexture = new Texture(w, h, copy, "devgui-font") { Filter = TextureFilter.Bilinear };
        io.Fonts.SetTexID(FontTextureId);
        io.Fonts.ClearTexData();
    }

    private int TextureIdOf(Texture t)
    {
        if (_textureIds.TryGetValue(t, out int id)) return id;
        _textures.Add(t);
        return _textureIds[t] = _textures.Count + FontTextureId;
    }

    private Texture? TextureOf(nint id) => id == FontTextureId ? _fontTexture : id - FontTextureId - 1 is var i && i >= 0 && i < _textures.Count ? _textures[(int)i] : null;

    // Real device state for the GUI, then the GUI's share taken away from everyone else.
    private void FilterInput(RawInputState current, RawInputState previous)
    {
        _realMouse = current.MousePosition;
        _realWheel += current.MouseWheel;
        for (int i = 0; i < _realButtons.Length; i++) _realButtons[i] = current.MouseButtons[i];
        ReadNavigation(current);
        bool pressed = current.TouchCount > 0 ? !_touching : current.HasMouse && current.MouseButtons[0] && !previous.MouseButtons[0];
        if (pressed) _granted = IsOver(current.TouchCount > 0 ? current.Touches[0].Position : current.MousePosition);
        if (current.HasMouse && IsOver(current.MousePosition))
        {
            for (int i = 0; i < current.MouseButtons.Length; i++) current.MouseButtons[i] = previous.MouseButtons[i];
            current.MouseWheel = Vector2.Zero;
        }
        // Under touch the first finger is the pointer; fingers that start over the GUI are its own.
        if (current.TouchCount > 0)
        {
            _realMouse = _touchAt = current.Touches[0].Position;
            _realButtons[0] = true;
            _touching = true;
            if (IsOver(_realMouse)) current.TouchCount = 0;
        }
        else if (_touching)
        {
            // The lift happens where the finger was.
            _realMouse = _touchAt;
            _realButtons[0] = false;
            _touching = false;
        }
        _typed.AddRange(current.TypedChars);
        if (_captureKeyboard)
        {
            for (int k = 0; k < current.Keys.Length; k++)
                if (!_gameKeys.Contains((Key)k)) current.Keys[k] = previous.Keys[k];
            current.TypedChars.Clear();
        }
        if (_captureNavigation)
            for (int i = 0; i < current.Pads.Length; i++)
            {
                var pad = current.Pads[i];
                var was = previous.Pads[i];
                pad.LeftStick = was.LeftStick;
                pad.RightStick = was.RightStick;
                pad.LeftTrigger = was.LeftTrigger;
                pad.RightTrigger = was.RightTrigger;
                for (int b = 0; b < pad.Buttons.Length; b++)
                    if (!_gameButtons.Contains((PadButton)b)) pad.Buttons[b] = was.Buttons[b];
            }
    }

    private void Pass(RenderFrame frame)
    {
        if (!EnsureContext()) return;
        using var _ = Gate.EnterScope();
        ImGui.SetCurrentContext(_context);
        var io = ImGui.GetIO();
        io.DisplaySize = new Vector2(Math.Max(1, frame.Width), Math.Max(1, frame.Height));
        io.DeltaTime = Math.Max(1e-4f, Timing.GameTime.UnscaledDeltaTime);
        io.AddMousePosEvent(_realMouse.X, _realMouse.Y);
        for (int i = 0; i < _realButtons.Length; i++) io.AddMouseButtonEvent(i, _realButtons[i]);
        if (_realWheel != Vector2.Zero) io.AddMouseWheelEvent(_realWheel.X, _realWheel.Y);
        _realWheel = Vector2.Zero;
        FeedNavigation(io);
        foreach (char c in _typed) io.AddInputCharacter(c);
        _typed.Clear();
        ImGui.NewFrame();
        _areas.Clear();
        _items.Clear();
        _areaIndex = 0;
        foreach (var d in _drawers) d.OnGUI(this);
        if (_releaseFocus)
        {
            _granted = false;
            ImGuiNative.igSetWindowFocus_Str(null);
            _releaseFocus = false;
        }
        ImGui.Render();
        // An open tool window holds the keys and the pad once the player opened, clicked or tapped it, until a
        // press elsewhere or a cancel (the library gives focus to some window by itself), and a widget in use
        // holds the keys.
        _captureNavigation = _granted && _toolOpen;
        _captureKeyboard = _captureNavigation || ImGui.IsAnyItemActive();
        _toolOpen = false;
        _lastAreas.Clear();
        _lastAreas.AddRange(_areas);
        _lastItems.Clear();
        foreach (var (label, rect) in _items) _lastItems[label] = rect;
        Emit(ImGui.GetDrawData(), frame);
    }

    private void Emit(ImDrawDataPtr data, RenderFrame frame)
    {
        for (int n = 0; n < data.CmdListsCount; n++)
        {
            var list = data.CmdListsRange[n];
            var vtx = list.VtxBuffer;
            var idx = list.IdxBuffer;
            int listBase = -1;
            for (int c = 0; c < list.CmdBuffer.Size; c++)
            {
                var cmd = list.CmdBuffer[c];
                if (cmd.UserCallback != 0 || cmd.ElemCount == 0) continue;
                int vertexCount = listBase < 0 ? vtx.Size : 0;
                ref var q = ref frame.AddTriangles(vertexCount, (int)cmd.ElemCount, out var verts, out var indices, out int b);
                if (listBase < 0)
                {
                    listBase = b;
                    var src = (ImDrawVert*)vtx.Data;
                    for (int i = 0; i < vertexCount; i++)
                    {
                        uint col = src[i].col;
                        verts[i] = new DrawVertex(src[i].pos, src[i].uv,
                            new Color((col & 0xFF) / 255f, ((col >> 8) & 0xFF) / 255f, ((col >> 16) & 0xFF) / 255f, (col >> 24) / 255f));
                    }
                }
                var srcIdx = (ushort*)idx.Data + cmd.IdxOffset;
                for (int i = 0; i < indices.Length; i++) indices[i] = listBase + (int)cmd.VtxOffset + srcIdx[i];
                var clip = cmd.ClipRect;
                q.HasClip = true;
                q.Clip = new Rect(clip.X, clip.Y, Math.Max(0f, clip.Z - clip.X), Math.Max(0f, clip.W - clip.Y));
                q.Texture = TextureOf(cmd.TextureId)!;
            }
        }
    }
}
