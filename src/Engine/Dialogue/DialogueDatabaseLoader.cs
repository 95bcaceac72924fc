using Engine.Core;

namespace Engine.Dialogue;

/// <summary>Adds its database to the loaded ones when it wakes (a scene that brings its own conversations), optionally as the default one.</summary>
public sealed class DialogueDatabaseLoader : Behaviour
{
    [SerializeField] public DialogueDatabase? Database { get; set; }

    [SerializeField] public bool MakeDefault { get; set; }

    protected override void Awake()
    {
        if (Database is null) return;
        if (MakeDefault) DialogueSystem.Current.SetDefaultDatabase(Database);
        else DialogueSystem.Current.AddDatabase(Database);
    }
}
