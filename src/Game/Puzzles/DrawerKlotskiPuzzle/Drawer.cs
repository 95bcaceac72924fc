using Engine.Core;

namespace DrawerKlotskiPuzzle;

/// <summary>Marks an area of the cabinet that must be uncovered; its rectangle's width sizes the probe over it.</summary>
public class Drawer : Behaviour;
