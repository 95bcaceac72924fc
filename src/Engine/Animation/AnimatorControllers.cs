using System.Text.Json;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// The host's controllers by resource key ("animators/ui_button" for content/animators/ui_button.controller.json).
/// Each key is read once and shared; a missing or malformed file gives null and one warning.
/// </summary>
public sealed class AnimatorControllers
{
    private readonly EngineHost _host;
    private readonly Dictionary<string, RuntimeAnimatorController?> _cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);

    private AnimatorControllers(EngineHost host) => _host = host;

    /// <summary>The controllers of <paramref name="host"/>.</summary>
    public static AnimatorControllers Of(EngineHost host) => host.GetOrAddService(static h => new AnimatorControllers(h));

    /// <summary>Loads (once) the controller at <paramref name="key"/>, or null.</summary>
    public RuntimeAnimatorController? Load(string key)
    {
        if (_cache.TryGetValue(key, out var hit)) return hit;
        if (!_loading.Add(key))
        {
            Log.Warning($"Controller '{key}' is its own base; not loaded.");
            return null;
        }
        RuntimeAnimatorController? result = null;
        try
        {
            var file = _host.Resources.Root.Find(key, ".controller.json", ".json");
            if (file is null) Log.Warning($"Controller '{key}' not found.");
            else
            {
                using var doc = SceneFileReader.Parse(ResourceLibrary.ReadText(file));
                result = AnimatorControllerLoader.Read(doc.RootElement, key, _host);
            }
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            Log.Warning($"Controller '{key}' could not be read: {e.Message}");
        }
        finally
        {
            _loading.Remove(key);
        }
        _cache[key] = result;
        return result;
    }

    /// <summary>Lets scene and data files name controllers by key in fields of the controller types.</summary>
    internal static void RegisterValueReaders(ValueReader values)
    {
        values.Register<RuntimeAnimatorController>((e, c) => Of(c.Host).Load(e.GetString()!));
        values.Register<AnimatorController>((e, c) => Of(c.Host).Load(e.GetString()!) as AnimatorController);
        values.Register<AnimatorOverrideController>((e, c) => Of(c.Host).Load(e.GetString()!) as AnimatorOverrideController);
        values.Register<AnimationCurve>((e, _) => AnimationCurveReader.Read(e));
    }
}
