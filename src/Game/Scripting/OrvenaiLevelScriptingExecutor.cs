namespace OrvenaiLevelScriptSpace;

/// <summary>
/// A stage-script thread: reads its script once into compiled command groups and starts "InitGroup" on its
/// first frame when its start flag is set.
/// </summary>
public partial class OrvenaiLevelScriptingExecutor : PausibleScripting
{
    /// <summary>The last reading of the script ran to its end (a failing line ends it early).</summary>
    public bool ReadCompleted { get; private set; }

    protected override void Start()
    {
        if (executeOnStart) StartScripting("InitGroup");
    }

    /// <summary>
    /// Reads a script into the thread's groups: comments, headers, time stamps, delay prefixes, wait suffixes,
    /// commands and variable statements. A line that fails ends the reading quietly: the groups stored before it
    /// stay and the running group is lost. Answers whether the reading ran to its end.
    /// </summary>
    public bool ReadScript(string text)
    {
        dispatcher = GetComponent<CommandGroupDispatcher>() ?? GameObject.AddComponent<CommandGroupDispatcher>();
        bool persistence = ScriptVariable.Persistence;
        string group = "InitGroup";
        var lines = new List<ScriptingCommand>();
        float stamp = 0f;
        ReadCompleted = false;
        var complaints = new List<string>();
        int number = 0;
        try
        {
            foreach (var (n, raw) in ScriptText.Lines(text))
            {
                number = n;
                string line = raw;
                if (!ScriptText.CutComment(ref line)) continue;
                if (ScriptText.Header(line, out var name))
                {
                    dispatcher.Add(group, lines);
                    lines = [];
                    group = name;
                    stamp = 0f;
                    continue;
                }
                if (ScriptText.TimeStamp(line, out float s, out bool parsed, out var afterStamp))
                {
                    stamp = s;
                    if (parsed) line = afterStamp;
                }
                float delay = 0f, delayMax = 0f;
                if (ScriptText.Delay(line, out float d, out float dm, out var afterDelay))
                {
                    (delay, delayMax, line) = (d, dm, afterDelay);
                }
                if (ScriptText.WaitSuffix(line, out var before, out var numbers))
                {
                    var first = new ScriptingCommand { commandTimeStamp = stamp, commandDelay = delay, commandDelayMax = delayMax };
                    if (ExecuteCommand(first, before) is { } action)
                    {
                        first.executeMethod = action;
                        lines.Add(first);
                    }
                    else if (!string.IsNullOrWhiteSpace(before)) complaints.Add(Complaint(number, before)); // a wait alone
                    if (Wait(numbers) is { } wait) lines.Add(new ScriptingCommand { commandTimeStamp = stamp, pausing = true, executeMethod = wait });
                    continue;
                }
                var command = new ScriptingCommand { commandTimeStamp = stamp, commandDelay = delay, commandDelayMax = delayMax };
                if (ExecuteCommand(command, line) is { } run)
                {
                    command.executeMethod = run;
                    lines.Add(command);
                }
                else if (ScriptVariable.ParseVarRegex(line, persistence) is { } statement)
                {
                    lines.Add(new ScriptingCommand { commandTimeStamp = stamp, executeMethod = statement });
                }
                else complaints.Add(Complaint(number, line));
            }
        }
        catch (Exception e)
        {
            complaints.Add($"line {number}: {e.Message}; this group and every later line are not read");
            Report(complaints);
            return false; // the running group and every later line are lost; earlier groups stay
        }
        dispatcher.Add(group, lines);
        Report(complaints);
        ReadCompleted = true;
        return true;
    }

    // Names of the scripts whose bad lines were reported on this host: a script read again (a restore, a reload)
    // does not repeat them.
    private static readonly Engine.Core.HostLocal<HashSet<string>?> Reported = new();

    private static string Complaint(int number, string line)
    {
        var why = (CommandLine.General(line) ?? CommandLine.Object(line)) is { } c
            ? $"'{c.Name.Trim()}' is no command, or its arguments do not fit it"
            : "the text is neither a command nor a statement";
        return $"line {number}: {why} ({line.Trim()}); the line is skipped";
    }

    private void Report(List<string> complaints)
    {
        if (complaints.Count == 0) return;
        var reported = Reported.Value ??= [];
        if (!reported.Add(scriptName)) return;
        foreach (var c in complaints) Engine.Diagnostics.Log.Warning($"Level script '{scriptName}' {c}.", this);
    }

    /// <summary>Compiles one line of a stage script: the general form, else the object form; none otherwise.</summary>
    public virtual Action? ExecuteCommand(ScriptingCommand command, string line)
    {
        if (CommandLine.General(line) is { } general) return ExecuteGeneralCommand(command, general, this);
        if (CommandLine.Object(line) is { } obj) return ExecuteObjectCommand(command, obj, this, null);
        return null;
    }
}
