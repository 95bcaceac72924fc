namespace OrvenaiUI;

/// <summary>The type of a notebook entry, given by its id range.</summary>
public enum EntryType
{
    undefined = -1,
    Glossary = 1,
    Person = 2,
    Clue = 3,
    Affair = 4,
    Ghost = 5,
    Plant = 6,
}
