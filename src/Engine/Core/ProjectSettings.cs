using System.Text.Json;
using Engine.Content;
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Reads "ProjectSettings.json" from the content root: named layers and the sorting layers, back to front,
/// that go between the built-in "Default" and "UI". Modules read their own sections of the same file.
/// </summary>
internal static class ProjectSettings
{
    public static void Apply(EngineHost host, ContentRoot content)
    {
        var file = content.Find("ProjectSettings", ".json");
        if (file is null) return;
        try
        {
            using var doc = JsonDocument.Parse(ResourceLibrary.ReadText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            if (root.TryGetProperty("layers", out var layers))
                foreach (var l in layers.EnumerateObject())
                    if (int.TryParse(l.Name, out int n) && n is >= 0 and < 32) host.Layers.Define(n, l.Value.GetString()!);
            if (root.TryGetProperty("sortingLayers", out var sorting))
                foreach (var s in sorting.EnumerateArray()) host.Rendering.SortingLayers.Add(s.GetString()!);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error($"Project settings could not be read: {e.Message}");
        }
    }
}
