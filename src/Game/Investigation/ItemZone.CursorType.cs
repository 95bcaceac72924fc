public partial class ItemZone
{
    /// <summary>The prompt icon and pointer cursor that announce a zone; up, down, left and right mark doors.</summary>
    public enum CursorType
    {
        interact = 0,
        up = 1,
        down = 2,
        pick = 3,
        talk = 4,
        mind = 5,
        left = 6,
        right = 7,
        singleIdea = 8,
        mindItem = 9,
        important = 10,
        A = 16,
        ZR = 23,
        DUMMY = 100,
    }
}
