using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using OrvenaiLevelScriptSpace;

namespace DLCBossBattle;

public partial class YaohaiController
{
    public const string StandingCoverLayer = "PlatformBoundary";

    /// <summary>Fully grown barriers either side of the mid point at once (a restart between the waves).</summary>
    [SceneCallable]
    public void PrepareBarrierAtMidPoint()
    {
        for (int i = 0; i < config.spikeCount; i++)
            if (!AddBarrierPair(i, grown: true)) return;
    }

    /// <summary>The mid barriers retract; the list keeps them.</summary>
    [SceneCallable]
    public void ReleaseBarriers()
    {
        AudioSystem.Current.PostEvent(config.树根缩音效, GameObject);
        foreach (var b in midBarriers)
            if (b is not null && b) b.Release();
    }

    /// <summary>Every battle top-down spike retracts.</summary>
    [SceneCallable]
    public void StopAllTopDownSpike()
    {
        Stop(ref topDownSpikeCoroutine, this);
        foreach (var go in topDownSpikeRegister)
            if (Live(go) && go.GetComponent<RootSpike>() is { } s) s.Stop();
        topDownSpikeRegister.Clear();
    }

    /// <summary>Every battle top-down spike stays where it is, harmless.</summary>
    [SceneCallable]
    public void DisableAllTopDownSpike()
    {
        Stop(ref topDownSpikeCoroutine, this);
        foreach (var go in topDownSpikeRegister)
            if (Live(go) && go.GetComponent<RootSpike>() is { } s) s.DisableCollider();
    }

    /// <summary>One spike of the cut-scene cover, stinging at once and holding.</summary>
    private void AddCoverSpike(Vector3 start, int i)
    {
        var list = config.topDownSpikePrefabs;
        if (list.Count == 0) return;
        float space = config.cutsceneBetweenTopDownSpikeSapce;
        var go = Instantiate(list[Rand.Range(0, list.Count)], new Vector3(start.X + space * i, start.Y - 0.05f, 0f), Quaternion.Identity);
        var spike = go.GetComponent<RootSpike>();
        if (spike is not null) spike.donotAutoStop = true;
        if (go.GetComponent<BoxCollider2D>() is { } box) box.Size = new Vector2(space, box.Size.Y);
        cutsceneSpikeRegister.Add(go);
        spike?.WarningEnd();
    }

    /// <summary>The cut-scene cover standing at once.</summary>
    [SceneCallable]
    public void CutsceneSpikeCoverScreenSetScene()
    {
        if (!Live(cutsceneSpikeStartPos)) return;
        var p = cutsceneSpikeStartPos!.Position;
        for (int i = 0; i < config.cutsceneSpikeCoverScreenCount; i++) AddCoverSpike(p, i);
    }

    /// <summary>The cut-scene cover grows spike by spike, on the level scripts so that a death does not stop it.</summary>
    [SceneCallable]
    public void CutsceneSpikeCoverScreen()
    {
        var scripts = OrvenaiLevelScript.Instance;
        if (scripts is null || !scripts)
        {
            Engine.Diagnostics.Log.Warning("The spike cover needs the scene's level scripts; none here.", this);
            return;
        }
        if (!Live(cutsceneSpikeStartPos)) return;
        cutsceneSpikeCoroutine = scripts.StartCoroutine(CutsceneSpikeCoverScreenCoroutine(cutsceneSpikeStartPos!.Position));
    }

    private IEnumerator CutsceneSpikeCoverScreenCoroutine(Vector3 start)
    {
        for (int i = 0; i < config.cutsceneSpikeCoverScreenCount; i++)
        {
            AddCoverSpike(start, i);
            yield return new WaitForSeconds(config.cutsceneSpikeInterval);
        }
        CameraFollow2D.Instance?.StopConstantShaking(0f);
        if (OrvenaiLevelScript.Instance is { } scripts && scripts)
            AudioSystem.Current.StopEvent(RumbleSound, scripts.GameObject, 200, FadeCurve.Linear);
        // The grown cover stands as a wall and stings no more.
        int layer = EngineHost.Current.Layers.NameToLayer(StandingCoverLayer);
        foreach (var go in cutsceneSpikeRegister)
        {
            if (!Live(go)) continue;
            if (go.GetComponent<EventOnTrigger>() is { } relay) relay.Enabled = false;
            if (layer >= 0) go.Layer = layer;
        }
    }

    /// <summary>The cover is withdrawn: each spike retracts.</summary>
    [SceneCallable]
    public void RelaeseCutsceneSpikeRegister()
    {
        if (cutsceneSpikeCoroutine is not null)
        {
            cutsceneSpikeCoroutine.Stop();
            cutsceneSpikeCoroutine = null;
        }
        foreach (var go in cutsceneSpikeRegister)
            if (Live(go) && go.GetComponent<RootSpike>() is { } s) s.Stop();
        cutsceneSpikeRegister.Clear();
    }
}
