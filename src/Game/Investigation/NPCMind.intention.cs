public partial class NPCMind
{
    /// <summary>One of the character's intentions; the strongest is lit when the panel opens.</summary>
#pragma warning disable CS8981 // the lower-case name is the one the mind data uses
    public class intention
    {
        public int intensity;
        public string desc = "";

        /// <summary>Replaces <see cref="desc"/> on the row when a solution lights this intention; empty keeps it.</summary>
        public string successDesc = "";

        /// <summary>Lit by the last success.</summary>
        public bool stimulating;
    }
#pragma warning restore CS8981
}
