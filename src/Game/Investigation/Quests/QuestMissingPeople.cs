using Engine.Core;
using Engine.Diagnostics;

/// <summary>The list of the missing: a person found is crossed out.</summary>
public class QuestMissingPeople : Behaviour
{
    /// <summary>One cross-out mark per person, in the list's order.</summary>
    public GameObject[] CrossLines = [];

    private bool _loggedBadIndex;

    /// <summary>Shows the mark of person <paramref name="index"/>; an index outside the list does nothing.</summary>
    [SceneCallable]
    public void CrossPerson(int index)
    {
        if (index >= 0 && index < CrossLines.Length && CrossLines[index] is { } line && line)
        {
            line.SetActive(true);
            return;
        }
        if (_loggedBadIndex) return;
        _loggedBadIndex = true;
        Log.Warning($"{GameObject.Name}: no cross-out mark for person {index}.");
    }
}
