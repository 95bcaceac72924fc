using System.Collections;
using Engine.Core;
using Engine.Dialogue;
using Engine.Timing;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace orvenai;

/// <summary>The language choice: the first button pressed sets the language (not stored), locks the buttons and fades into the next scene.</summary>
public class LanguageSelScene : Behaviour
{
    public float IntroFade = 3f, OutroFade = 3f;
    public List<Button> LanBtns = [];
    public string NextScene = "";

    protected override void Start() => StartCoroutine(Process());

    /// <summary>Fades in from black.</summary>
    public virtual IEnumerator Process()
    {
        GUIManager.Instance?.FaderOn(false, IntroFade);
        yield return new WaitForSeconds(IntroFade);
    }

    /// <summary>A language button: sets the dialogue language and the game's code, locks every button and leaves.</summary>
    [SceneCallable]
    public void SetLanguate(string lan_code)
    {
        if (LanBtns.TrueForAll(static b => b is null || !b.Interactable)) return;
        DialogueSystem.Current.Language = lan_code;
        if (GameManager.HasInstance) GameManager.Instance.lanCode = lan_code;
        foreach (var b in LanBtns) if (b is not null) b.Interactable = false;
        GoToLevel();
    }

    /// <summary>Fades out and loads the next scene.</summary>
    public void GoToLevel() => StartCoroutine(GoToLevelCo());

    public virtual IEnumerator GoToLevelCo()
    {
        GUIManager.Instance?.FaderOn(true, OutroFade);
        yield return new WaitForSeconds(OutroFade);
        if (!string.IsNullOrEmpty(NextScene)) EngineHost.Current.Scenes.LoadScene(NextScene);
    }
}
