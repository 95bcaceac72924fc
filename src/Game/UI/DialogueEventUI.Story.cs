/*
 * Runs the timed story beats of one scene: the wine room door, the letter and ghost, and two doors
 * that replace their drawings. Each handler starts a routine and returns without waiting for it.
 * The routines switch objects held in the component's public fields, and a field left empty drops
 * its own step but not the waits around it, except when a door and its drawing are both missing.
 */
using System.Collections;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Timing;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

public partial class DialogueEventUI
{
    private const float StoryWait = 1f, DoorSwap = 0.5f;

    [SceneCallable] public void EnableWineRoomWithDelay(float delay) => StartCoroutine(EnableWineRoomWithDelayCo(delay));

    [SceneCallable] public void ShowChiGui(float duration) => StartCoroutine(ShowChiGuiCo(duration));

    [SceneCallable] public void OpenDoor(int index) => StartCoroutine(OpenDoorCo(index));

    public virtual IEnumerator EnableWineRoomWithDelayCo(float delay)
    {
        yield return new WaitForSeconds(delay);
        SetActive(WineRoomDoor, true);
        // Movement returns together with the door, and also when no door is assigned.
        if (Gm is { } gm) gm.CanMove = true;
    }

    /// <summary>Routine: the letter shows, the ghost fades in, then its own speech bubble starts.</summary>
    public virtual IEnumerator ShowChiGuiCo(float duration)
    {
        SetActive(LetterXian, true);
        // With a duration of 2, the letter shows at 0 s, the fade runs from 1 to 3 s and the
        // bubble starts at 3 s.
        yield return new WaitForSeconds(StoryWait);
        if (ChiGui is not null && ChiGui && ChiGui.GetComponentInChildren<SpriteRenderer>() is { } sprite)
            StartCoroutine(TWFade.FadeSprite(sprite, duration, Color.White));
        yield return new WaitForSeconds(duration);
        // StartDialogue would show the next line instead if this zone were already playing.
        if (ChiGuiDialogue is not null && ChiGuiDialogue && ChiGuiDialogue.GetComponent<DialogueZone>() is { } zone) zone.StartDialogue();
    }

    /// <summary>Routine: index 0 opens the rabbit door, 1 the fish door, each in place of its drawing; others only wait.</summary>
    public virtual IEnumerator OpenDoorCo(int index)
    {
        yield return new WaitForSeconds(StoryWait);
        var (drawing, door) = index switch
        {
            0 => (RabbitDoorUI, RabbitDoor),
            1 => (FishDoorUI, FishDoor),
            _ => (null, null),
        };
        // Ends early only when both are missing; one alone is still switched. For a full pair the
        // drawing goes 1 s after the call and the door appears at 1.5 s.
        if (door is null && drawing is null) yield break;
        SetActive(drawing, false);
        yield return new WaitForSeconds(DoorSwap);
        SetActive(door, true);
    }
}
