using Engine.Dialogue;
using Engine.Timing;

namespace Tarnwick.BrenholtEngine;

public partial class GameManager
{
    // Whether a pause saved the movement (canMovePrev) for the resume to give back. An alert's or a script's time
    // stop saves none, and a resume with nothing paused (a notebook's close, a level change) has none to give.
    private bool _movementSaved;

    /// <summary>Pauses game time, shows the pause screen and pauses the dialogue package with its input monitors.</summary>
    public void PauseGame()
    {
        SaveTimeScale();
        GameTime.TimeScale = 0f;
        Paused = true;
        canMovePrev = CanMove;
        _movementSaved = true;
        if (GUIManager.HasInstance) GUIManager.Instance!.SetPause(true);
        PauseDialogue();
    }

    /// <summary>Gives back the saved time scale, hides the pause screen, resumes the dialogue package and movement.</summary>
    public void UnPause()
    {
        GameTime.TimeScale = _savedTimeScale;
        Paused = false;
        if (GUIManager.HasInstance) GUIManager.Instance!.SetPause(false);
        ResumeDialogue();
        GiveMovementBack();
    }

    /// <summary>The pause key and the pause screen's resume button: pause or resume.</summary>
    public void Pause()
    {
        if (Paused) UnPause();
        else PauseGame();
    }

    /// <summary>As <see cref="PauseGame"/> without the pause screen.</summary>
    public void GameTimeDialogueInputPause()
    {
        SaveTimeScale();
        GameTime.TimeScale = 0f;
        Paused = true;
        canMovePrev = CanMove;
        _movementSaved = true;
        PauseDialogue();
    }

    /// <summary>As <see cref="UnPause"/> without touching the pause screen.</summary>
    public void GameTimeDialogueInputUnPause()
    {
        GameTime.TimeScale = _savedTimeScale;
        Paused = false;
        ResumeDialogue();
        GiveMovementBack();
    }

    // Only movement a pause saved is given back: restoring a value no pause took (or one the last pause took,
    // long since) froze a hero who had been walking.
    private void GiveMovementBack()
    {
        if (_movementSaved) CanMove = canMovePrev;
        _movementSaved = false;
    }

    /// <summary>Stops game time (alerts and two script commands); nothing else.</summary>
    public void GameTimePause()
    {
        SaveTimeScale();
        GameTime.TimeScale = 0f;
        Paused = true;
    }

    /// <summary>Gives back the saved time scale.</summary>
    public void GameTimeUnPause()
    {
        GameTime.TimeScale = _savedTimeScale;
        Paused = false;
    }

    /// <summary>Saves the time scale, then sets it.</summary>
    public void SetTimeScale(float scale)
    {
        SaveTimeScale();
        GameTime.TimeScale = scale;
    }

    /// <summary>Gives back the saved time scale.</summary>
    public void ResetTimeScale() => GameTime.TimeScale = _savedTimeScale;

    /// <summary>
    /// The time scale to write for anyone but the pause family: while paused the live value stays 0 and the
    /// value the resume will restore is changed instead.
    /// </summary>
    public void WriteTimeScale(float scale)
    {
        if (Paused) _savedTimeScale = scale;
        else GameTime.TimeScale = scale;
    }

    /// <summary>The time scale the last pause saved.</summary>
    public float SavedTimeScale => _savedTimeScale;

    private void SaveTimeScale() => _savedTimeScale = GameTime.TimeScale;

    private static void PauseDialogue()
    {
        var d = DialogueSystem.Current;
        d.Pause();
        d.SetInputMonitors(false);
    }

    private static void ResumeDialogue()
    {
        var d = DialogueSystem.Current;
        d.Unpause();
        d.SetInputMonitors(true);
    }
}
