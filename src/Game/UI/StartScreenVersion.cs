namespace Tarnwick.BrenholtEngine;

/// <summary>Which title is shown: the base game's or the downloadable chapter's.</summary>
public enum StartScreenVersion
{
    Base = 0,
    ZuzAdarire = 1,
}
