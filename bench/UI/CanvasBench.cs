/*
 * Drives the UI system directly instead of stepping the host, so the figures cover layout, drawing
 * and raycasts without the rest of an engine frame. Setup builds the canvas in a temporary content
 * folder and draws it once, so the benchmarks start from a canvas already laid out. They share
 * that canvas, the reused frame and the hit list.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Bench.UI;

/// <summary>A canvas of 300 widgets, 100 of them rich-text labels: a frame's layout and draw list, and one raycast-all.</summary>
[MemoryDiagnoser]
public class CanvasBench
{
    private string _root = "";
    private EngineHost _host = null!;
    private UISystem _ui = null!;
    private readonly RenderFrame _frame = new();
    private readonly List<RaycastResult> _hits = [];
    private RichTextLabel _changing = null!;
    private readonly string[] _texts = ["Timer 00:01 <sprite name=\"A\">", "Timer 00:02 <sprite name=\"B\">"];
    private int _tick;

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "mw-bench-" + Guid.NewGuid().ToString("N"));
        var content = Path.Combine(_root, "content");
        Directory.CreateDirectory(Path.Combine(content, "fonts"));
        // A link saves copying the font into each run's folder; deleting that folder removes the
        // link and not the font.
        File.CreateSymbolicLink(Path.Combine(content, "fonts", "NotoSansCJK-Regular.ttc"), FindFont());
        _host = new EngineHost(new HostOptions { ContentRoot = content, DataPath = Path.Combine(_root, "data"), LogToConsole = false });
        _ui = UISystem.Of(_host);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var grid = new GameObject("Grid");
        grid.Transform.SetParent(canvas.Transform, false);
        var rt = grid.AddComponent<RectTransform>();
        // Anchors at opposite corners with a zero size delta stretch the grid over its whole
        // parent.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(150f, 40f);
        for (int i = 0; i < 200; i++)
        {
            var w = new GameObject("Widget" + i);
            w.Transform.SetParent(grid.Transform, false);
            w.AddComponent<Image>();
            // Even widgets are buttons, so 100 of the 200 images carry one.
            if (i % 2 == 0) w.AddComponent<Button>();
        }
        for (int i = 0; i < 100; i++)
        {
            var l = new GameObject("Label" + i);
            l.Transform.SetParent(grid.Transform, false);
            var label = l.AddComponent<RichTextLabel>();
            label.FontSize = 20f;
            label.Text = $"Item {i} <sprite name=\"A\"> <color=red>red</color>";
            // Ends up as the last label, Label99, the one whose text the changing benchmark
            // replaces.
            _changing = label;
        }
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }

    private static string FindFont()
    {
        // Walks up from the program's folder to the drive's root, so it works at whatever depth
        // the build output lies below the content folder.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var f = Path.Combine(dir.FullName, "content", "fonts", "NotoSansCJK-Regular.ttc");
            if (File.Exists(f)) return f;
        }
        throw new FileNotFoundException("shipped font");
    }

    private int Frame()
    {
        // The one RenderFrame is reused, so it must be emptied first or the count would include
        // earlier draws. Returning the count keeps the work from being optimised away.
        _frame.Clear();
        _ui.DrawAll(_frame);
        return _frame.Count;
    }

    [Benchmark]
    public int CanvasFrameUnchanged() => Frame();

    [Benchmark]
    public int CanvasFrameOneLabelChanged()
    {
        // The low bit alternates 0, 1, 0, 1, so the text differs from the last call's each time,
        // even after the counter overflows.
        _changing.Text = _texts[_tick++ & 1];
        return Frame();
    }

    [Benchmark]
    public int CanvasRaycastAll()
    {
        _ui.RaycastAll(new Vector2(160f, 1080f - 20f), _hits);
        return _hits.Count;
    }
}
