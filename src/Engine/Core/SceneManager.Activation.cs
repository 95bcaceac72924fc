using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Core;

public sealed partial class SceneManager
{
    /// <summary>The teardown step: builds scenes whose files are parsed, and activates or unloads what is due.</summary>
    internal void Pump()
    {
        for (int i = 0; i < _operations.Count; i++)
        {
            var op = _operations[i];
            if (op.IsUnload)
            {
                Unload(op.Built!);
                Finish(op, ref i);
                continue;
            }
            if (op.Built is null)
            {
                if (!op.Parsing!.IsCompleted) continue;
                op.Built = Build(op);
                op.Progress = 0.9f;
                if (op.Built is null)
                {
                    LoadRefused?.Invoke(op.SceneName);
                    Finish(op, ref i);
                    continue;
                }
            }
            if (!op.AllowSceneActivation) continue;
            Activate(op.Built, op.Mode);
            Finish(op, ref i);
        }
    }

    private void Finish(SceneOperation op, ref int index)
    {
        _operations.RemoveAt(index--);
        op.Complete();
    }

    private bool _startupHooksRan;

    private void RunStartupHooks()
    {
        if (_startupHooksRan) return;
        _startupHooksRan = true;
        foreach (var hook in _host.Registry.StartupHooks)
        {
            try
            {
                hook(_host);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// <summary>Raised with the scene's name when its file could not be read at all and the load was refused.</summary>
    public event Action<string>? LoadRefused;

    // A scene whose file cannot be read at all is refused: the current scene stays, with one log line.
    private Scene? Build(SceneOperation op)
    {
        RunStartupHooks();
        JsonDocument? doc = null;
        try
        {
            doc = op.Parsing!.Result;
        }
        catch (AggregateException e)
        {
            Log.Error($"Scene '{op.SceneName}' could not be read ({e.InnerException?.Message}); the load is refused.");
            return null;
        }
        if (doc is null)
        {
            Log.Error($"Scene '{op.SceneName}' has no file; the load is refused.");
            return null;
        }
        var scene = new Scene(op.SceneName, op.BuildIndex);
        using (doc)
        {
            if (_host.SceneFiles.BuildScene(doc, scene, op.SceneName)) return scene;
        }
        foreach (var root in scene._roots.ToArray()) _host.World.DestroyNow(root);
        return null;
    }

    private void Activate(Scene scene, LoadSceneMode mode)
    {
        var world = _host.World;
        if (mode == LoadSceneMode.Single)
        {
            // Old scenes go first: disable, then destroy every object that does not persist.
            foreach (var old in _loaded.ToArray()) Unload(old, raise: false);
            var previous = ActiveScene;
            _loaded.Add(scene);
            scene.IsLoaded = true;
            scene.IsLive = true;
            ActiveScene = scene;
            _host.Clock.MarkLevelLoaded();
            ActiveSceneChanged?.Invoke(previous, scene);
        }
        else
        {
            _loaded.Add(scene);
            scene.IsLoaded = true;
            scene.IsLive = true;
        }
        foreach (var root in scene._roots.ToArray()) world.ActivateTree(root);
        SceneLoaded?.Invoke(scene, mode);
    }

    private void Unload(Scene scene, bool raise = true)
    {
        var world = _host.World;
        // Objects going with the scene already see it unloaded, so they can tell an unload from a plain disable.
        scene.IsLoaded = false;
        foreach (var root in scene._roots.ToArray()) world.DestroyNow(root);
        scene.IsLive = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene && _loaded.Count > 0) ActiveScene = _loaded[0];
        if (raise) SceneUnloaded?.Invoke(scene);
    }

    /// <summary>Quit: every scene's objects, the persistent ones last, are disabled and destroyed.</summary>
    internal void UnloadAll()
    {
        foreach (var s in _loaded.ToArray()) Unload(s, raise: false);
        foreach (var root in PersistentScene._roots.ToArray()) _host.World.DestroyNow(root);
    }
}
