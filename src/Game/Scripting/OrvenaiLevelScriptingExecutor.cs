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
        try
        {
            foreach (var raw in ScriptText.Lines(text))
            {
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
            }
        }
        catch (Exception)
        {
            return false; // the running group and every later line are lost; earlier groups stay
        }
        dispatcher.Add(group, lines);
        ReadCompleted = true;
        return true;
    }

    /// <summary>Compiles one line of a stage script: the general form, else the object form; none otherwise.</summary>
    public virtual Action? ExecuteCommand(ScriptingCommand command, string line)
    {
        if (CommandLine.General(line) is { } general) return ExecuteGeneralCommand(command, general, this);
        if (CommandLine.Object(line) is { } obj) return ExecuteObjectCommand(command, obj, this, null);
        return null;
    }
}
