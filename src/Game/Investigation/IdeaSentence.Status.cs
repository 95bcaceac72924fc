public partial class IdeaSentence
{
    /// <summary>Whether the sentence's idea is among the player's choice.</summary>
    public enum IdeaStatus { Unselected = 0, Selected = 1 }

    /// <summary>The look and the stage of the sentence; <see cref="Gained"/> and <see cref="Locked"/> are final.</summary>
    public enum IdeaSentenceStatus { NormalIdle = 0, Hover = 1, HoldFilling = 2, Gained = 3, Locked = 4 }
}
