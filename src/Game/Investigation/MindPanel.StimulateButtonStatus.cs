public partial class MindPanel
{
    /// <summary>Whether the stimulate button takes presses.</summary>
    public enum StimulateButtonStatus { Disabled = 0, Enabled = 1 }
}
