using Engine.Core;

/// <summary>
/// Scene data's handle on motion recording: starts and stops the hero's recorder, stores its recording in the
/// save record, and spawns the copy that replays it.
/// </summary>
public partial class MotionManager : Behaviour
{
    /// <summary>The copy that replays the recording; it carries a <see cref="MotionRecorder"/>.</summary>
    public GameObject? NPCPrefab;

    /// <summary>Not used by the manager's operations.</summary>
    public MotionRecorderData? saveData;

    /// <summary>The recorder on the hero.</summary>
    public MotionRecorder? PlayerMotionRecorder;

    /// <summary>The last spawned copy.</summary>
    public GameObject? _npc;

    public Mode _mode = Mode.record;

    /// <summary>Plays (spawns the copy) or records (starts the hero's recorder) as <see cref="_mode"/> says.</summary>
    [SceneCallable]
    public void StartProcess()
    {
        if (_mode == Mode.play) SpawnNPC();
        else RecordPlayerData();
    }

    /// <summary>Instantiates <see cref="NPCPrefab"/> and sets its recorder replaying.</summary>
    [SceneCallable]
    public void SpawnNPC()
    {
        if (NPCPrefab is null || !NPCPrefab) return;
        _npc = Instantiate(NPCPrefab);
        if (_npc.GetComponent<MotionRecorder>() is not { } recorder) return;
        recorder.isRecoding = false;
        recorder.hasStart = true;
    }

    /// <summary>Starts the hero's recorder recording.</summary>
    [SceneCallable]
    public void RecordPlayerData()
    {
        if (Recorder is not { } r) return;
        r.hasStart = true;
        r.isRecoding = true;
    }

    /// <summary>Stops the hero's recorder; what it recorded stays.</summary>
    [SceneCallable]
    public void StopRecording()
    {
        if (Recorder is { } r) r.hasStart = false;
    }

    /// <summary>Copies the hero's recording into the save record (written by the next save).</summary>
    [SceneCallable]
    public void SaveNPCMotionData() => Recorder?.SaveMotionData();

    private MotionRecorder? Recorder => PlayerMotionRecorder is { } r && r ? r : null;
}
