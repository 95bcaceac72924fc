using Engine.Core;

/// <summary>Two marriage certificates to find: once both are shown, <see cref="SolvedEvents"/> fires.</summary>
public class MarriagePuzzle : Behaviour
{
    public GameObject? MarrigeCert1;
    public GameObject? MarrigeCert2;
    public EventList SolvedEvents = new();

    [SceneCallable]
    public void CheckSolved()
    {
        if (MarrigeCert1 is { ActiveSelf: true } && MarrigeCert2 is { ActiveSelf: true }) SolvedEvents.Invoke();
    }
}
