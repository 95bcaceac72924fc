using System.Collections;
using Engine.Core;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

namespace Game.Demo;

/// <summary>Demo: a short cut-scene during which the notebook changes; the icon tells of it once play resumes.</summary>
public sealed class DemoCutScene : Behaviour
{
    /// <summary>Seconds of game time the cut-scene lasts.</summary>
    public float Seconds = 2f;

    [SceneCallable]
    public void Play()
    {
        if (!GameManager.HasInstance || GameManager.Instance.GameState != GameManager.GameStateEnum.InGamePlay) return;
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        var gm = GameManager.Instance;
        gm.GameState = GameManager.GameStateEnum.InCutScene;
        GUIManager.Instance?.ThereIsANewBookUpdate();
        yield return new WaitForSeconds(Seconds);
        if (gm.GameState == GameManager.GameStateEnum.InCutScene) gm.GameState = GameManager.GameStateEnum.InGamePlay;
    }
}
