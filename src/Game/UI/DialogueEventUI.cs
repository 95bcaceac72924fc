using Engine.Core;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The handlers conversations call by name from their lines: each turns one line's wish into a game action on
/// the hero, the game state, the bag and hints, the camera, conversations and their variables, or the story
/// objects of one scene. A step whose target is missing is skipped; the handler's other steps still run.
/// Its routines run on this component and count game time.
/// </summary>
public partial class DialogueEventUI : Behaviour
{
    /// <summary>Story objects of the scene that uses the wine-room and door handlers.</summary>
    public GameObject? WineRoomDoor;

    /// <summary>An object with a sprite that <see cref="ShowChiGui"/> fades in.</summary>
    public GameObject? ChiGui;

    /// <summary>An object with the speech-bubble zone that <see cref="ShowChiGui"/> starts at the end.</summary>
    public GameObject? ChiGuiDialogue;

    public GameObject? LetterXian;
    public GameObject? FishDoorUI;
    public GameObject? FishDoor;
    public GameObject? RabbitDoorUI;
    public GameObject? RabbitDoor;

    private static GameManager? Gm => GameManager.HasInstance ? GameManager.Instance : null;

    private static CharacterBehavior? Hero => Gm?.Player is { } p && p ? p : null;

    private static GUIManager? Gui => GUIManager.HasInstance ? GUIManager.Instance : null;

    private static void SetActive(GameObject? target, bool state)
    {
        if (target is not null && target) target.SetActive(state);
    }

    // Accepted with no effect: conversations of the story call them.
    [SceneCallable] public void StartRecord() { }
    [SceneCallable] public void DisableRewind() { }
    [SceneCallable] public void SetCameraOffetY(float y) { }
}
