using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.UI;
using OrvenaiUI;
using Tarnwick.BrenholtEngine;

namespace Bench.Investigation;

/// <summary>
/// The shipped notebook in the demo level: a frame with the book open and idle, a page turn of a section of 40
/// entries (rows and markers remade), and one visibility update of the lazy loader over 500 labels.
/// </summary>
[MemoryDiagnoser]
public class NotebookBenchmark
{
    private const int Frames = 100;
    private GameBenchHost _game = null!;
    private EngineHost _host = null!;
    private BookEntriesManager _clues = null!;
    private ScrollRectTextLazyLoader _loader = null!;
    private bool _forward;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        _host = _game.Host;
        _host.Scenes.LoadScene("13-当前0-调查阿绣");
        _host.StepFrames(300);
        var book = GameObject.FindFirstObjectByType<BookManager>(true)!;
        _clues = book.clueManager!;
        // 40 clues: the table's nine and known ids it lacks, as an old save may hold.
        for (int i = 0; i < 9; i++) book.UnlockEntry(1001 + i, -1f);
        for (int i = 0; i < 31; i++) SaveManager.Instance!.m_data.clueBookData.knownItemList.Add(1040 + i);
        foreach (var id in new[] { 1501, 1502, 1503, 1504 }) book.UnlockEntry(id, -1f);
        GUIManager.Instance!.ToggleNotebook();
        _host.StepSeconds(3f);
        var affairs = book.pageManager!.bookManager!.affairManager!.detailPage!.scrollPage!.affairView!;
        _loader = affairs.GetComponent<ScrollRectTextLazyLoader>()!;
        affairs.GameObject.SetActive(true);
        var column = affairs.Content!;
        for (int i = 0; i < 500; i++)
        {
            var go = new GameObject("label" + i);
            go.AddComponent<RectTransform>();
            go.Transform.SetParent(column.Transform, false);
            go.AddComponent<LayoutElement>().PreferredHeight = 60f;
            go.AddComponent<RichTextLabel>().Text = "line " + i;
        }
        _host.StepFrames(2);
        _loader.RefreshTextComponents();
        _host.StepFrames(60);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void OpenIdleFrame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(1f / 60f);
    }

    // A turn and the frame that shows it (the old rows go at its end).
    [Benchmark]
    public void PageTurnOf40()
    {
        if (_clues.currentPage == _clues.totalPages - 1) _forward = false;
        else if (_clues.currentPage == 0) _forward = true;
        if (_forward) _clues.NextPage();
        else _clues.PreviousPage();
        _host.Step(1f / 60f);
    }

    [Benchmark]
    public void LazyLoaderUpdateOf500() => _loader.ForceUpdateVisibility();

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }
}
