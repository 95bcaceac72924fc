using Engine.Core;

namespace Engine.Dialogue;

/// <summary>Line commands: the receiver type the game registers, binding at load and running when a line shows.</summary>
public sealed partial class DialogueSystem
{
    private string _receiverType = "";
    private Component? _receiver;

    /// <summary>
    /// Names the component type (registered in the type registry) whose callable methods unqualified line
    /// commands call; the commands of loaded databases are bound again.
    /// </summary>
    public void RegisterCommandReceiver(string componentType)
    {
        _receiverType = componentType;
        _receiver = null;
        foreach (var db in _databases) BindCommands(db);
    }

    private void BindCommands(DialogueDatabase db)
    {
        foreach (var conv in db.ById.Values)
            foreach (var entry in conv.Entries.Values)
                foreach (var cmd in entry.ParsedCommands) BindCommand(cmd);
    }

    internal void BindCommand(DialogueCommand cmd) => cmd.Bind(_host.Registry, _receiverType);

    // Commands keep what they last ran on, so a line finds it again without a search or an allocation. The
    // databases outlive scenes: a scene change lets those go, or they would hold the scene they were found in.
    private void ForgetCommandTargets()
    {
        _receiver = null;
        foreach (var db in _databases)
            foreach (var conv in db.ById.Values)
                foreach (var entry in conv.Entries.Values)
                    foreach (var cmd in entry.ParsedCommands) cmd.ForgetTargets();
    }

    // The first live receiver on the scene, kept until it is destroyed so a line finds it without a search.
    internal Component? FindCommandReceiver(Type type)
    {
        if (_receiver is not null && _receiver.IsAlive && type.IsInstanceOfType(_receiver)) return _receiver;
        return SearchReceiver(type);
    }

    // Apart from the cached path above: the search's closure would otherwise be made on every call.
    private Component? SearchReceiver(Type type)
    {
        _receiver = null;
        _host.World.Walk(go =>
        {
            foreach (var c in go._components)
                if (type.IsInstanceOfType(c) && c.IsAlive)
                {
                    _receiver = c;
                    break;
                }
            return _receiver is null;
        }, false);
        return _receiver;
    }

    private void RunCommands(DialogueEntry entry)
    {
        var commands = entry.ParsedCommands;
        for (int i = 0; i < commands.Count && ActiveConversation is not null; i++) commands[i].Run(this);
    }
}
