using Engine.Store;
using Engine.Text;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Soak;

/// <summary>
/// The program as a soak runs it: started on one scene over a data folder of its own, stepped a frame at a time,
/// quit and started again on the same folder. The host is reached only through here, so no frame of the soak's
/// loop keeps a quit host reachable for the memory figures.
/// </summary>
internal sealed class SoakSession(string scene, ScriptedInput input) : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "mw-tests", Guid.NewGuid().ToString("N"));
    private ContentHost? _content;

    public ContentHost Content => _content ?? throw new InvalidOperationException("The program has not started.");

    /// <summary>The scenes play passed through, a scene named once for each stay.</summary>
    public List<string> Visited { get; } = [];

    public string ActiveScene => Content.Host.Scenes.ActiveScene.Name;

    /// <summary>The program's start over the data folder: the store answers on the host's frames; false when the scene is refused.</summary>
    public bool Start()
    {
        _content = new ContentHost(Game.GameTypes.RegisterWithoutDevTools, _data, input);
        GameSDKManager.Sdk = new StoreStandIn { Synchronous = true };
        _content.Host.Scenes.ActiveSceneChanged += (_, s) => { if (Visited.Count == 0 || Visited[^1] != s.Name) Visited.Add(s.Name); };
        return _content.Host.Scenes.LoadScene(scene);
    }

    /// <summary>Quits and starts again, as a player closing and reopening the game.</summary>
    public bool Restart()
    {
        Content.Host.Quit();
        Content.Dispose();
        _content = null;
        return Start();
    }

    /// <summary>A fingerprint of the run so far (scene, game state and hero position after each frame): the same seed gives the same.</summary>
    public long Trace { get; private set; }

    public void Step(float seconds)
    {
        Content.Host.Step(seconds);
        long frame = ActiveScene.Length;
        foreach (char c in ActiveScene) frame = frame * 31 + c;
        if (GameManager.HasInstance)
        {
            var gm = GameManager.Instance;
            frame = frame * 31 + (int)gm.GameState;
            if (gm.Player is { } hero && hero) frame = frame * 31 + (long)MathF.Round(hero.Transform.Position.X * 1000f) * 7919 + (long)MathF.Round(hero.Transform.Position.Y * 1000f);
        }
        Trace = Trace * 1_000_003 + frame;
    }

    /// <summary>The glyph pages the text atlas holds now.</summary>
    public int GlyphPages => GlyphAtlas.Of(Content.Host).Pages.Count;

    /// <summary>Managed memory after a full collection, the glyph pages the text atlas keeps and the textures alive.</summary>
    public Memory Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var atlas = GlyphAtlas.Of(Content.Host);
        long bytes = GC.GetTotalMemory(forceFullCollection: true);
        GC.WaitForPendingFinalizers(); // a collected texture counts itself out in its finaliser
        var (textures, textureBytes) = Engine.Rendering.Texture.Live;
        return new Memory(bytes, GlyphPages, (long)atlas.PageSize * atlas.PageSize * 4, textures, textureBytes);
    }

    public void Dispose()
    {
        _content?.Dispose();
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }
}
