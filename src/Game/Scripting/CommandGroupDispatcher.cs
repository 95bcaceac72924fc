using System.Text.RegularExpressions;
using Engine.Core;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// A thread's command groups by name, in reading order. "InitGroup" (the lines before the first header) is
/// always the first entry; a repeated name adds an entry that lookup never returns.
/// </summary>
public sealed class CommandGroupDispatcher : Behaviour
{
    private const RegexOptions Options = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;

    /// <summary>One line: a run of characters up to the next line feed.</summary>
    public static readonly Regex OneLine = new(".+?$", Options | RegexOptions.Multiline | RegexOptions.Compiled);

    /// <summary>A group header. The reader uses the equivalent linear scan of <see cref="ScriptText"/>.</summary>
    public static readonly Regex GroupNameRegex = new(@"\A#+?\s*?(.+?)\s*?\Z", Options | RegexOptions.Singleline);

    /// <summary>A comment. The reader uses the equivalent linear scan of <see cref="ScriptText"/>.</summary>
    public static readonly Regex CommentRegex = new(@"\A\s*?(.*?)\s*?//.*?\Z", Options | RegexOptions.Singleline);

    /// <summary>Group name to the group's compiled lines.</summary>
    public PairList<string, List<ScriptingCommand>> commandPairs = new();

    /// <summary>Appends a group, also when its name is present.</summary>
    public void Add(string groupName, List<ScriptingCommand> commandGroup) => commandPairs.Add(groupName, commandGroup);

    /// <summary>Whether a group of that name exists.</summary>
    public bool Check(string groupName) => commandPairs.ContainsKey(groupName);

    /// <summary>The first group of that name, or none.</summary>
    public List<ScriptingCommand>? Get(string groupName)
    {
        int i = commandPairs._Keys_.IndexOf(groupName);
        return i >= 0 && i < commandPairs._Values_.Count ? commandPairs._Values_[i] : null;
    }
}
