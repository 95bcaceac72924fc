using Engine.Dialogue;
using Engine.Timing;

namespace Tarnwick.BrenholtEngine;

public partial class GameManager
{
    /// <summary>Pauses game time, shows the pause screen and pauses the dialogue package with its input monitors.</summary>
    public void PauseGame()
    {
        SaveTimeScale();
        GameTime.TimeScale = 0f;
        Paused = true;
        canMovePrev = CanMove;
        if (GUIManager.HasInstance) GUIManager.Instance!.SetPause(true);
        PauseDialogue();
    }

    /// <summary>Gives back the saved time scale, hides the pause screen, resumes the dialogue package and movement.</summary>
    public void UnPause()
    {
        bool wasPaused = Paused;
        GameTime.TimeScale = _savedTimeScale;
        Paused = false;
        if (GUIManager.HasInstance) GUIManager.Instance!.SetPause(false);
        ResumeDialogue();
        // Only a pause's own movement is given back: a resume with nothing paused (a notebook's close, a level
        // change) would restore what the last pause saw and freeze a hero who was walking since.
        if (wasPaused) CanMove = canMovePrev;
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
        PauseDialogue();
    }

    /// <summary>As <see cref="UnPause"/> without touching the pause screen.</summary>
    public void GameTimeDialogueInputUnPause()
    {
        bool wasPaused = Paused;
        GameTime.TimeScale = _savedTimeScale;
        Paused = false;
        ResumeDialogue();
        if (wasPaused) CanMove = canMovePrev;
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
