using Tarnwick.BrenholtEngine;

namespace DLCOrvenaiFix;

/// <summary>
/// A panel whose contents are all scene data: the puzzle base's opening and closing, close button, translation
/// panel and hint talk, and a solve event that scene data fires through <see cref="PuzzleBase.Solve"/>.
/// </summary>
public sealed class AdvancePuzzleBase : PuzzleBase
{
}
