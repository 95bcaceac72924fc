using Engine.Core;
using Engine.UI;

/// <summary>A row of toggles that must match <see cref="anwser"/>: the match fires <see cref="Reward"/> once and locks the row.</summary>
public class TogglePuzzle : Behaviour
{
    public Toggle[] toggles = [];
    public bool[] anwser = [];
    public EventList Reward = new();

    private bool _matched;

    /// <summary>Compares the toggles' states, in order, with the answer.</summary>
    [SceneCallable]
    public void Check()
    {
        if (_matched || toggles.Length != anwser.Length) return;
        for (int i = 0; i < toggles.Length; i++)
            if (toggles[i] is null || !toggles[i] || toggles[i].IsOn != anwser[i]) return;
        _matched = true;
        Reward.Invoke();
        foreach (var t in toggles) t.Interactable = false;
    }
}
