using System.Text.Json;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Input;

namespace Orvenai;

/// <summary>
/// Scene data names an action of the game's <see cref="Controls"/> by map and action, {"map": "UI", "action": "DPad"},
/// wherever a component holds an input action. The names are checked against the asset as the data loads: an
/// unknown map or action is logged and leaves the field unset. Each field so named gets its action from a
/// <see cref="Controls"/> of its own, as every reader of the actions builds its own; the action starts disabled.
/// </summary>
public static class ControlsActionReader
{
    public static InputAction? Read(JsonElement e, ReadContext ctx)
    {
        if (e.ValueKind != JsonValueKind.Object || Name(e, "map") is not { } map || Name(e, "action") is not { } action)
        {
            Log.Warning($"{ctx.Source}: an input action is named as {{\"map\": ..., \"action\": ...}}, not {e.GetRawText()}; it is left unset.");
            return null;
        }
        var controls = new Controls();
        // Names from data match exactly, as every other name data uses does.
        if (controls.asset.FindActionMap(map) is not { } found || found.Name != map)
        {
            Log.Warning($"{ctx.Source}: the controls have no map \"{map}\" (they have {string.Join(", ", controls.asset.Maps.Select(m => m.Name))}); the action is left unset.");
            return null;
        }
        if (found.FindAction(action) is { } named && named.Name == action) return named;
        Log.Warning($"{ctx.Source}: the controls' map \"{map}\" has no action \"{action}\"; the action is left unset.");
        return null;
    }

    private static string? Name(JsonElement e, string key)
        => e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s ? s : null;
}
