using Engine.Core;

#pragma warning disable CS8981 // the lower-case name is the one scene data names
/// <summary>Marks a label set in vertical writing; the layout itself is the label's.</summary>
public class text_vertical : Behaviour;
#pragma warning restore CS8981
