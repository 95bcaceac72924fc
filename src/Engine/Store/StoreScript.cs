using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Store;

/// <summary>
/// The outcomes the stand-in plays back, per call, and its timed notices. A call's outcomes are used in turn,
/// the last one for every later call; the default passes everything after a short delay. JSON form:
/// {"init": {"kind": "Succeed", "delayMs": 100}, "login": [{"kind": "Fail", "code": 1001, "message": "cancelled"}, {}],
///  "compliance": {…}, "currentUser": {…}, "logout": {…}, "user": {"id": "u1", "nickname": "Tester"}, "switchUser": {…},
///  "events": [{"kind": "Anti", "atMs": 5000, "code": 1100, "after": "Login"}]}
/// </summary>
public sealed class StoreScript
{
    public IReadOnlyList<StoreOutcome> Init { get; set; } = [StoreOutcome.Pass];
    public IReadOnlyList<StoreOutcome> Login { get; set; } = [StoreOutcome.Pass];
    public IReadOnlyList<StoreOutcome> Compliance { get; set; } = [StoreOutcome.Pass];
    public IReadOnlyList<StoreOutcome> CurrentUser { get; set; } = [StoreOutcome.Pass];
    public IReadOnlyList<StoreOutcome> Logout { get; set; } = [StoreOutcome.Pass];
    public List<StoreTimedEvent> Events { get; } = [];

    /// <summary>The user a passing login yields.</summary>
    public StoreUser User { get; set; } = new("test-user", "Tester");

    /// <summary>The user a scripted switch of user changes to.</summary>
    public StoreUser SwitchUser { get; set; } = new("other-user", "Other");

    /// <summary>Reads a script; anything unreadable gives the passing default, with one log line.</summary>
    public static StoreScript Parse(string json)
    {
        var script = new StoreScript();
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            if (root.TryGetProperty("init", out var e)) script.Init = Outcomes(e);
            if (root.TryGetProperty("login", out e)) script.Login = Outcomes(e);
            if (root.TryGetProperty("compliance", out e)) script.Compliance = Outcomes(e);
            if (root.TryGetProperty("currentUser", out e)) script.CurrentUser = Outcomes(e);
            if (root.TryGetProperty("logout", out e)) script.Logout = Outcomes(e);
            if (root.TryGetProperty("user", out e)) script.User = ReadUser(e);
            if (root.TryGetProperty("switchUser", out e)) script.SwitchUser = ReadUser(e);
            if (root.TryGetProperty("events", out e))
                foreach (var ev in e.EnumerateArray())
                    script.Events.Add(new StoreTimedEvent(Enum.Parse<StoreTimedEventKind>(ev.GetProperty("kind").GetString()!, true),
                        ev.GetProperty("atMs").GetInt32(), Int(ev, "code"), Text(ev, "message"),
                        ev.TryGetProperty("after", out var a) ? Enum.Parse<StoreTimedEventStart>(a.GetString()!, true) : StoreTimedEventStart.Init));
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Log.Error($"Store script could not be read ({ex.Message}); everything passes.");
            return new StoreScript();
        }
        return script;
    }

    /// <summary>The outcome of the <paramref name="index"/>th call (from 0): in turn, then the last for good.</summary>
    public static StoreOutcome Nth(IReadOnlyList<StoreOutcome> outcomes, int index)
        => outcomes.Count == 0 ? StoreOutcome.Pass : outcomes[Math.Min(index, outcomes.Count - 1)];

    private static StoreOutcome[] Outcomes(JsonElement e)
        => e.ValueKind == JsonValueKind.Array ? [.. e.EnumerateArray().Select(Outcome)] : [Outcome(e)];

    private static StoreOutcome Outcome(JsonElement e) => new(
        e.TryGetProperty("kind", out var k) ? Enum.Parse<StoreOutcomeKind>(k.GetString()!, true) : StoreOutcomeKind.Succeed,
        Int(e, "code"), Text(e, "message"), e.TryGetProperty("delayMs", out var d) ? Math.Max(0, d.GetInt32()) : 100);

    private static StoreUser ReadUser(JsonElement e) => new(Text(e, "id"), Text(e, "nickname"));

    private static int Int(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetInt32() : 0;

    private static string Text(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetString() ?? "" : "";
}
