using Engine.Animation;
using Engine.Core;

/// <summary>
/// Queues animator values for an object, also while it is inactive, and gives them to its animator at its next
/// enable: bools first, in their order, then triggers. Every call is buffered, even while enabled; without an
/// animator the queue waits.
/// </summary>
public class DisabledAnimatorSetter : Behaviour
{
    /// <summary>The animator to set; its object's own when scene data leaves it empty.</summary>
    public Animator? animator;

    public PairList<string, bool> BoolSetter = new();
    public List<string> TriggerSetter = [];

    protected override void Awake()
    {
        if (animator is null || !animator) animator = GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        if (animator is null || !animator) return;
        for (int i = 0; i < BoolSetter.Count; i++) animator.SetBool(BoolSetter._Keys_[i], BoolSetter._Values_[i]);
        BoolSetter.Clear();
        foreach (var trigger in TriggerSetter) animator.SetTrigger(trigger);
        TriggerSetter.Clear();
    }

    /// <summary>Queues a bool; a second value for the same name replaces the first.</summary>
    public void SetBool(string varName, bool value) => BoolSetter.AddOrReplace(varName, value);

    /// <summary>Queues a trigger once, however often it is asked for.</summary>
    [SceneCallable]
    public void SetTrigger(string varName)
    {
        if (!TriggerSetter.Contains(varName)) TriggerSetter.Add(varName);
    }
}
