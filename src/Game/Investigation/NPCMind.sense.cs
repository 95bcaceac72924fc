public partial class NPCMind
{
    /// <summary>One sense slot of the mind and the item placed in it.</summary>
#pragma warning disable CS8981 // the lower-case name is the one the mind data uses
    public class sense
    {
        public int intensity;
        public int targetIntention;
        public string desc = "";
        public int key = -1;

        /// <summary>The slot shows the locked picture.</summary>
        public bool isHidden;

        /// <summary>An item has been placed.</summary>
        public bool isActivated;

        /// <summary>The item id placed, −1 when none.</summary>
        public int id = -1;
    }
#pragma warning restore CS8981
}
