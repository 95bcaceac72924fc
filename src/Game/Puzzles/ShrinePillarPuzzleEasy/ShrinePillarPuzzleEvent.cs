using Engine.Core;

namespace ShrinePillarPuzzleEasy;

/// <summary>The easy shrine's result, a scene event list without arguments.</summary>
public class ShrinePillarPuzzleEvent : EventList;
