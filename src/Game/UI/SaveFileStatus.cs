namespace Tarnwick.BrenholtEngine;

/// <summary>What the title screen knows of a save slot.</summary>
public enum SaveFileStatus
{
    None = 0,
    Existed = 5,
    Validated = 10,
}
