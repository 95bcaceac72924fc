using Engine.Audio;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Dialogue;
using Game.Core;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// The service commands: small actions that call a game service directly (audio events and states, hints and
/// panels, the game's pause, the input manager, saving, level loads, achievements, the camera shake). None holds
/// its thread. Argument-less commands share one action each for the whole process.
/// </summary>
public static class ServiceCommands
{
    private const int StopFadeMs = 200;

    /// <summary>Posts the named sound on the registry's object; no name or an unknown one is silent.</summary>
    public static Action PostSoundEvent(CommandLine match) => () => Sound(match.Text)?.Post(RegistryObject);

    /// <summary>Stops the named sound on the registry's object with a 200 ms linear fade.</summary>
    public static Action StopSoundEvent(CommandLine match) => () => Sound(match.Text)?.Stop(RegistryObject, StopFadeMs, FadeCurve.Linear);

    /// <summary>The state group "Music" to the music member TEXT names; nothing when it names none.</summary>
    public static Action SetMusic(CommandLine match) => () =>
    {
        if (ScriptEnum<SoundManager.MusicState>.TryMember(match.Text, out var s)) SoundManager.Instance?.SetMusicState(s);
    };

    /// <summary>As <see cref="SetMusic"/>, for the chapter's group "DLC_Music".</summary>
    public static Action SetDLCMusic(CommandLine match) => () =>
    {
        if (ScriptEnum<SoundManager.MusicState>.TryMember(match.Text, out var s)) SoundManager.Instance?.SetDLCMusicState(s);
    };

    /// <summary>The state group "AMB" to the ambience member TEXT names; nothing when it names none.</summary>
    public static Action SetAmb(CommandLine match) => () =>
    {
        if (ScriptEnum<SoundManager.AmbState>.TryMember(match.Text, out var s)) SoundManager.Instance?.SetAmbState(s);
    };

    /// <summary>As <see cref="SetAmb"/>, for the chapter's group "DLC_AMB".</summary>
    public static Action SetDLCAmb(CommandLine match) => () =>
    {
        if (ScriptEnum<SoundManager.AmbState>.TryMember(match.Text, out var s)) SoundManager.Instance?.SetDLCAmbState(s);
    };

    /// <summary>Sets an audio state group to TEXT exactly as written: a state name, never a path.</summary>
    public static Action SetState(string group, CommandLine match) => () => AudioSystem.Current.SetState(group, match.Text ?? "");

    /// <summary>Shows TEXT in the hint strip (6 s fade, with the hint sound).</summary>
    public static Action SetHint(CommandLine match) => () => GUIManager.Instance?.SetHint(match.Text ?? "");

    /// <summary>Fires the trigger TEXT on the death panel's animator.</summary>
    public static Action SetDeadPanelTrigger(CommandLine match) => () => GUIManager.Instance?.SetDeadPanelDLCMemoryLevelTrigger(match.Text ?? "");

    /// <summary>Goes to the scene TEXT with a fade; nothing while a load runs or for a scene outside the build.</summary>
    public static Action LoadLevel(CommandLine match) => () => LevelManager.Instance?.GotoLevel(match.Text ?? "", true);

    /// <summary>Goes to the scene TEXT without the fade.</summary>
    public static Action LoadLevelInstantly(CommandLine match) => () => LevelManager.Instance?.GotoLevel(match.Text ?? "", false);

    /// <summary>Records the achievement TEXT names (taken as the line is read).</summary>
    public static Action UnlockAchievement(CommandLine match) => VarrowLevelScript.UnlockAchievement(match.Text ?? "");

    /// <summary>Enables the registry component named by the line's target, found when run.</summary>
    public static Action ComponentEnable(CommandLine match) => () => SetComponent(match, true);

    /// <summary>Disables the registry component named by the line's target, found when run.</summary>
    public static Action ComponentDisable(CommandLine match) => () => SetComponent(match, false);

    public static readonly Action OpenFinPanel = static () =>
    {
        if (GUIManager.Instance is not { } gui) return;
        gui.OpenDeadPanel();
        gui.SetDeadPanelDLCMemoryLevelTrigger("Fin");
    };

    public static readonly Action ShowFastForwardHint = static () =>
    {
        if (SaveManager.saveData.m_story.should_show_fast_forward) GUIManager.Instance?.SetFastSkillBtn(true);
    };

    public static readonly Action ShowInConversationBookBtn = static () => GUIManager.Instance?.ShowInConversationBookBtn();
    public static readonly Action RestoreBookBtn = static () => GUIManager.Instance?.RestoreBookBtn();
    public static readonly Action ShowLiuMemoryBtn = static () => GUIManager.Instance?.ShowLiuMemoryBtn();

    public static readonly Action GameTimePause = static () =>
    {
        if (GameManager.HasInstance) GameManager.Instance.GameTimePause();
    };

    public static readonly Action GameTimeResume = static () =>
    {
        if (GameManager.HasInstance) GameManager.Instance.GameTimeUnPause();
    };

    public static readonly Action KillPlayer = static () => Hero()?.Kill();
    public static readonly Action Save = static () => SaveManager.Instance?.Save(0, 0, false);
    public static readonly Action Log = static () => { };
    public static readonly Action VibrateStop = static () => InputManager.Instance?.VibrateStop();
    public static readonly Action EnableInputManager = static () => InputManager.Instance?.GameObject.SetActive(true);
    public static readonly Action DisableInputManager = static () => InputManager.Instance?.GameObject.SetActive(false);
    public static readonly Action StopConversation = static () => DialogueSystem.Current.StopConversation();
    public static readonly Action CameraStartShake = static () => CameraFollow2D.Instance?.ConstantShake(0);
    public static readonly Action CameraStopShake = static () => CameraFollow2D.Instance?.StopConstantShaking(0f);
    public static readonly Action FaceLeft = static () => Hero()?.FaceDir(true);
    public static readonly Action FaceRight = static () => Hero()?.FaceDir(false);

    private static AudioEvent? Sound(string? name) => SoundManager.Instance?.Get(name ?? "");

    private static GameObject? RegistryObject => OrvenaiLevelScript.Instance?.GameObject;

    private static CharacterBehavior? Hero() => GameManager.HasInstance && GameManager.Instance.Player is { } p && p ? p : null;

    private static void SetComponent(CommandLine match, bool enabled)
    {
        if (OrvenaiLevelScript.GetTargetBehaviour(match) is { } component && component) component.Enabled = enabled;
    }
}
