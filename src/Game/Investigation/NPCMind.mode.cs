public partial class NPCMind
{
    /// <summary>A single mind shows only its name, portrait and desire.</summary>
#pragma warning disable CS8981 // the lower-case name is the one the mind data uses
    public enum mode { single = 0, multi = 1 }
#pragma warning restore CS8981
}
