/// <summary>The icon kinds of a prompt symbol.</summary>
public enum ItemPrompt
{
    Item = 0,
    Interact = 1,
    DoorUp = 2,
    DoorDown = 3,
    Dialogue = 4,
    SingleIdea = 5,
    MindItem = 6,
    DoorLeft = 7,
    DoorRight = 8,
}
