using Engine.Core;

namespace FlipNeighborCardsPuzzle;

/// <summary>A scene event list of the flip-card puzzle, without arguments.</summary>
public class FlipNeighborCardsPuzzleEvent : EventList;
