using Engine.Core;

namespace Game.Core;

/// <summary>
/// What the save code needs of the dialogue package (localized interface text by key, the variable snapshot),
/// reached through settable hooks. Without hooks a key reads as itself and the snapshot is empty.
/// </summary>
// TODO(dialogue): plug the dialogue system's interface text and variable snapshot into these hooks.
public sealed class DialogueBridge
{
    /// <summary>The current host's bridge.</summary>
    public static DialogueBridge Current => EngineHost.Current.GetOrAddService(static _ => new DialogueBridge());

    /// <summary>Localized interface text for a key.</summary>
    public Func<string, string>? LocalizedText { get; set; }

    /// <summary>The package's current variable snapshot.</summary>
    public Func<string>? TakeSnapshot { get; set; }

    /// <summary>Applies a snapshot as data, keeping every loaded database.</summary>
    public Action<string>? ApplySnapshot { get; set; }

    /// <summary>The localized text of <paramref name="key"/>, or the key itself without a package.</summary>
    public string GetText(string key) => LocalizedText?.Invoke(key) ?? key;

    /// <summary>The current snapshot, or "" without a package.</summary>
    public string GetSnapshot() => TakeSnapshot?.Invoke() ?? "";
}
