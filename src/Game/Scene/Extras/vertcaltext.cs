using Engine.Core;

#pragma warning disable CS8981 // the lower-case name is the one scene data names
/// <summary>Marks a second kind of vertically written label; the layout itself is the label's.</summary>
public class vertcaltext : Behaviour;
#pragma warning restore CS8981
