using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Store;

/// <summary>
/// The outcomes the stand-in plays back, per call, and its timed notices. The default passes everything
/// after a short delay. JSON form:
/// {"init": {"kind": "Succeed", "delayMs": 100}, "login": {"kind": "Fail", "code": 1201, "message": "net"},
///  "compliance": {…}, "currentUser": {…}, "logout": {…}, "events": [{"kind": "Anti", "atMs": 5000, "code": 1100}]}
/// </summary>
public sealed class StoreScript
{
    public StoreOutcome Init { get; set; } = StoreOutcome.Pass;
    public StoreOutcome Login { get; set; } = StoreOutcome.Pass;
    public StoreOutcome Compliance { get; set; } = StoreOutcome.Pass;
    public StoreOutcome CurrentUser { get; set; } = StoreOutcome.Pass;
    public StoreOutcome Logout { get; set; } = StoreOutcome.Pass;
    public List<StoreTimedEvent> Events { get; } = [];

    /// <summary>The user a passing login yields.</summary>
    public StoreUser User { get; set; } = new("test-user", "Tester");

    public static StoreScript Parse(string json)
    {
        var script = new StoreScript();
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            if (root.TryGetProperty("init", out var e)) script.Init = Outcome(e);
            if (root.TryGetProperty("login", out e)) script.Login = Outcome(e);
            if (root.TryGetProperty("compliance", out e)) script.Compliance = Outcome(e);
            if (root.TryGetProperty("currentUser", out e)) script.CurrentUser = Outcome(e);
            if (root.TryGetProperty("logout", out e)) script.Logout = Outcome(e);
            if (root.TryGetProperty("events", out e))
                foreach (var ev in e.EnumerateArray())
                    script.Events.Add(new StoreTimedEvent(Enum.Parse<StoreTimedEventKind>(ev.GetProperty("kind").GetString()!),
                        ev.GetProperty("atMs").GetInt32(), Int(ev, "code"), Text(ev, "message")));
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Error($"Store script could not be read ({ex.Message}); everything passes.");
            return new StoreScript();
        }
        return script;
    }

    private static StoreOutcome Outcome(JsonElement e) => new(
        e.TryGetProperty("kind", out var k) ? Enum.Parse<StoreOutcomeKind>(k.GetString()!) : StoreOutcomeKind.Succeed,
        Int(e, "code"), Text(e, "message"), e.TryGetProperty("delayMs", out var d) ? d.GetInt32() : 100);

    private static int Int(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetInt32() : 0;

    private static string Text(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetString() ?? "" : "";
}
