/*
 * Loads gravity and the ignored layer pairs from the project's JSON settings. Apply returns the
 * gravity but writes the pairs straight into the caller's matrix, using LayerOf to turn each name
 * or number into an index. A missing file, a missing section or malformed JSON yields
 * DefaultGravity instead of an exception.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Physics;

/// <summary>
/// Reads the "physics" section of ProjectSettings.json:
/// <c>{ "gravity": [x, y], "ignoreLayerCollisions": [["PlatformBoundary", "Player"], [8, 8]] }</c>.
/// Layers are named (as the "layers" section defines them) or numbered; unknown ones are logged and skipped.
/// </summary>
internal static class PhysicsSettings2D
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    /// <summary>Fills <paramref name="matrix"/> and returns the gravity.</summary>
    public static Vector2 Apply(EngineHost host, LayerCollisionMatrix matrix)
    {
        var file = host.Resources.Root.Find("ProjectSettings", ".json");
        if (file is null) return DefaultGravity;
        try
        {
            using var doc = JsonDocument.Parse(ResourceLibrary.ReadText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (!doc.RootElement.TryGetProperty("physics", out var physics)) return DefaultGravity;
            var gravity = DefaultGravity;
            // A value of another shape, such as a single number, leaves the default in place.
            if (physics.TryGetProperty("gravity", out var g) && g.ValueKind == JsonValueKind.Array && g.GetArrayLength() == 2)
                gravity = new Vector2(
                    FiniteNumber.Read(g[0], DefaultGravity.X, "ProjectSettings.json physics.gravity[0]"),
                    FiniteNumber.Read(g[1], DefaultGravity.Y, "ProjectSettings.json physics.gravity[1]"));
            if (physics.TryGetProperty("ignoreLayerCollisions", out var pairs))
            {
                foreach (var pair in pairs.EnumerateArray())
                {
                    if (pair.ValueKind != JsonValueKind.Array || pair.GetArrayLength() != 2) continue;
                    // Both ends are resolved before the test, so a pair of two unknown layers logs
                    // two warnings.
                    int a = LayerOf(host, pair[0]), b = LayerOf(host, pair[1]);
                    if (a >= 0 && b >= 0) matrix.Ignore(a, b);
                }
            }
            return gravity;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Log.Error($"Physics settings could not be read: {e.Message}");
            // Pairs applied before the failure stay in the matrix, while a gravity already read
            // gives way to the default.
            return DefaultGravity;
        }
    }

    private static int LayerOf(EngineHost host, JsonElement e)
    {
        // A fractional number makes GetInt32 throw a FormatException and a value such as true
        // makes GetString throw an InvalidOperationException; either one reaches the catch in
        // Apply and ends the reading of pairs.
        int layer = e.ValueKind == JsonValueKind.Number ? e.GetInt32() : host.Layers.NameToLayer(e.GetString() ?? "");
        if (layer is >= 0 and < 32) return layer;
        Log.Warning($"Physics settings name an unknown layer: {e}");
        return -1;
    }
}
