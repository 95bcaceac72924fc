using Engine.Core;

namespace ShrineFloatingJigsawPuzzle;

/// <summary>The jigsaw's result, a scene event list without arguments.</summary>
public class FloatingEvent : EventList;
