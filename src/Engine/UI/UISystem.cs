using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The host's UI state: live canvases and selectables, layout (resolved before drawing and before any query
/// that reads a rectangle, whenever something changed), the overlay pass and the pointer raycast.
/// </summary>
public sealed partial class UISystem : IFrameSystem
{
    private readonly EngineHost _host;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    private readonly Comparison<Canvas> _compare;
    private bool _layoutDirty = true;
    private bool _inLayout;
    private int _seenHierarchy = -1;
    private int _seenWidth, _seenHeight;

    private UISystem(EngineHost host)
    {
        _host = host;
        _compare = (a, b) => a.CompareSorting(b, _host.Rendering.SortingLayers);
        host.AddSystem(FramePhase.PreRender, this);
        host.Rendering.Overlays.Add(DrawOverlays);
    }

    /// <summary>The UI state of the current host, made on first use.</summary>
    public static UISystem Current => Of(EngineHost.Current);

    public static UISystem Of(EngineHost host) => host.GetOrAddService(static h => new UISystem(h));

    /// <summary>Live event systems; the first is the current one.</summary>
    internal List<EventSystem> EventSystems { get; } = [];

    /// <summary>Live selectables, in the order they were enabled.</summary>
    internal List<Selectable> Selectables { get; } = [];

    /// <summary>Number of layout passes run so far (for tests and diagnostics).</summary>
    public int LayoutPasses { get; private set; }

    internal void AddCanvas(Canvas c)
    {
        _canvases.Add(c);
        MarkLayoutDirty();
    }

    internal void RemoveCanvas(Canvas c)
    {
        _canvases.Remove(c);
        _sorted.Remove(c); // the sort's cache would keep a disabled canvas, and its scene, alive until the next sort
        MarkLayoutDirty();
    }

    /// <summary>Marks every canvas's layout out of date; the next query or draw lays out again.</summary>
    public void MarkLayoutDirty()
    {
        if (!_inLayout) _layoutDirty = true;
    }

    void IFrameSystem.Run(FramePhase phase) => EnsureLayout();

    /// <summary>Lays out every canvas now if anything changed since the last pass.</summary>
    public void EnsureLayout()
    {
        if (_inLayout) return;
        var display = _host.Display;
        if (!_layoutDirty && _seenHierarchy == _host.World.HierarchyVersion && _seenWidth == display.Width && _seenHeight == display.Height) return;
        _inLayout = true;
        try
        {
            for (int i = 0; i < _canvases.Count; i++)
            {
                var c = _canvases[i];
                if (c.IsRootCanvas) UILayout.LayoutCanvas(c, display.Width, display.Height);
            }
            LayoutPasses++;
        }
        finally
        {
            _inLayout = false;
            _layoutDirty = false;
            _seenHierarchy = _host.World.HierarchyVersion;
            _seenWidth = display.Width;
            _seenHeight = display.Height;
        }
    }

    /// <summary>Sorting-root canvases back to front (overlay ones after the rest).</summary>
    internal List<Canvas> SortedCanvases()
    {
        _sorted.Clear();
        for (int i = 0; i < _canvases.Count; i++)
            if (_canvases[i].IsSortingRoot) _sorted.Add(_canvases[i]);
        _sorted.Sort(_compare);
        return _sorted;
    }

    private void DrawOverlays(RenderFrame frame)
    {
        EnsureLayout();
        var list = SortedCanvases();
        for (int i = 0; i < list.Count; i++)
            if (list[i].DrawsAsOverlay) CanvasDrawer.Draw(list[i], frame);
    }

    /// <summary>Draws every canvas into <paramref name="frame"/> as the frame collection would, cameras first (for tests and benchmarks).</summary>
    public void DrawAll(RenderFrame frame)
    {
        EnsureLayout();
        var list = SortedCanvases();
        for (int i = 0; i < list.Count; i++)
            if (!list[i].DrawsAsOverlay) CanvasDrawer.Draw(list[i], frame);
        for (int i = 0; i < list.Count; i++)
            if (list[i].DrawsAsOverlay) CanvasDrawer.Draw(list[i], frame);
    }
}
