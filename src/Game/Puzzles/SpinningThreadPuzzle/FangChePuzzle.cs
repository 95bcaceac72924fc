using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

namespace SpinningThreadPuzzle;

/// <summary>
/// The spinning wheel before it can spin: the player hangs three spider webs on it, one per <see cref="SetWeb"/>,
/// and the third opens the spinning-thread game and puts the bare wheel away. A hint is only given once a web hangs.
/// </summary>
public class FangChePuzzle : Behaviour
{
    public int spiderWeb;
    public GameObject? FangcheGame;
    public List<GameObject> WebCount = new(3);
    public List<Sprite> fangcheSprite = new(4);
    public List<Sprite> WebSprite = new(2);
    public EventList hint = new();
    public bool talked;
    public string placeNetSFXName = "SpinningThread_placeNet";

    private const int Webs = 3;

    protected override void Start()
    {
        spiderWeb = 0;
        Show(GetComponent<SpriteRenderer>(), fangcheSprite, 0);
    }

    /// <summary>Hangs the next web; the first one brings out every slot, the third opens the game and hides the wheel.</summary>
    [SceneCallable]
    public void SetWeb()
    {
        if (spiderWeb >= Webs) return;
        if (spiderWeb == 0)
            foreach (var slot in WebCount)
                if (slot is not null && slot) slot.SetActive(true);
        talked = true;
        Show(GetComponent<SpriteRenderer>(), fangcheSprite, spiderWeb + 1);
        if (spiderWeb < WebCount.Count && WebCount[spiderWeb] is { } hung && hung) Show(hung.GetComponent<SpriteRenderer>(), WebSprite, 1);
        spiderWeb++;
        if (SoundManager.Instance is { } sound && sound) sound.Get(placeNetSFXName).Post(GameObject);
        if (spiderWeb < Webs) return;
        if (FangcheGame is not null && FangcheGame) FangcheGame.SetActive(true);
        GameObject.SetActive(false);
    }

    /// <summary>Asks for a hint: there is none until a web hangs.</summary>
    [SceneCallable]
    public void SendEvent()
    {
        if (talked) hint.Invoke();
    }

    private static void Show(SpriteRenderer? renderer, List<Sprite> sprites, int index)
    {
        if (renderer is not null && renderer && index < sprites.Count && sprites[index] is { } sprite) renderer.Sprite = sprite;
    }
}
