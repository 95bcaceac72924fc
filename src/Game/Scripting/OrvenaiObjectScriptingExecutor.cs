using Engine.Core;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// A character's script thread: a line without a target is first read as the character's own object command
/// (a bare <c>Walk</c> walks the character), then as a general command.
/// </summary>
public class OrvenaiObjectScriptingExecutor : OrvenaiLevelScriptingExecutor
{
    /// <summary>The character the script belongs to.</summary>
    public GameObject? NPC;

    public override Action? ExecuteCommand(ScriptingCommand command, string line)
    {
        if (CommandLine.Object(line) is { } obj)
        {
            if (ExecuteObjectCommand(command, obj, this, null) is { } action) return action;
            return CommandLine.General(line) is { } general ? ExecuteGeneralCommand(command, general, this) : null;
        }
        // A missing character ends the reading at the first line without an explicit target.
        var own = CommandLine.Object(NPC!.Name + "." + line);
        if (own is null) return null;
        if (ExecuteObjectCommand(command, own, this, NPC) is { } ownAction) return ownAction;
        return CommandLine.General(line) is { } fallback ? ExecuteGeneralCommand(command, fallback, this) : null;
    }
}
