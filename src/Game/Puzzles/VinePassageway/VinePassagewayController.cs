using Engine.Audio;
using Engine.Core;

namespace VinePassageway;

/// <summary>The vine passage of a level: root vines that block or open the way, and the switches that flip them.</summary>
public class VinePassagewayController : Behaviour
{
    public VineConfig config = new();
    public List<Vine> allVines = [];
    public List<Vine> startDropVines = [];
    public List<VineSwitch> allVineSwitches = [];

    protected override void Start() => Reset();

    /// <summary>Every vine up.</summary>
    [SceneCallable]
    public void Reset()
    {
        foreach (var vine in allVines)
        {
            if (vine is null || !vine) continue;
            vine.stance = VineStance.UP;
            vine.SyncToStance();
        }
    }

    /// <summary>The roots sound, the start vines drop and the switches appear.</summary>
    [SceneCallable]
    public void PuzzleStart()
    {
        AudioSystem.Current.PostEvent(config.树根伸缩音效, GameObject);
        foreach (var vine in startDropVines)
        {
            if (vine is null || !vine) continue;
            vine.stance = VineStance.DOWN;
            vine.SyncToStance();
        }
        foreach (var s in allVineSwitches)
            if (s is not null && s) s.GameObject.SetActive(true);
    }
}
