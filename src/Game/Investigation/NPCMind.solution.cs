public partial class NPCMind
{
    /// <summary>A set of item ids that solves the mind, the trigger it fires and the intention it lights.</summary>
#pragma warning disable CS8981 // the lower-case name is the one the mind data uses
    public class solution
    {
        public List<int> senses = [];

        /// <summary>The state-graph event and the script group fired on success.</summary>
        public string eventTrigger = "";

        /// <summary>The index of the intention this solution lights.</summary>
        public int targetSide = -1;

        public int intensity;
    }
#pragma warning restore CS8981
}
