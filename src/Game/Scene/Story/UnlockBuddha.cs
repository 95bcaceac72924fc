using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

/// <summary>Unlocks one of the statues: the camera visits it, its symbol and the statue open, its reward shows, and the camera comes back (6 s in all); a press while a visit plays is dropped.</summary>
public class UnlockBuddha : Behaviour
{
    public GameObject?[] buddha = [];
    public GameObject?[] Symbols = [];
    public GameObject?[] rewards = [];
    public GameObject? Canvas;
    public EventList UnlockEvents = new();

    // A press during a visit would queue a second 6 s visit behind it and keep the hero still twice as long.
    private bool _visiting;

    [SceneCallable]
    public void Unlock(int index)
    {
        if (_visiting || index < 0 || index >= buddha.Length || buddha[index] is not { } statue || !statue) return;
        _visiting = true;
        StartCoroutine(Open(index, statue));
    }

    protected override void OnDisable() => _visiting = false;

    private IEnumerator Open(int index, GameObject statue)
    {
        if (GameManager.HasInstance) GameManager.Instance.FreezeCharacter();
        yield return new WaitForSeconds(1f);
        if (Canvas is not null && Canvas) Canvas.SetActive(false);
        var follow = CameraFollow2D.Instance;
        follow?.RemoveAllCameraTargets();
        follow?.AddCameraTarget(statue.Transform);
        yield return new WaitForSeconds(1f);
        Fire(At(Symbols, index));
        yield return new WaitForSeconds(0.5f);
        Fire(statue);
        yield return new WaitForSeconds(1.5f);
        At(rewards, index)?.SetActive(true);
        yield return new WaitForSeconds(2f);
        follow?.RemoveAllCameraTargets();
        if (GameManager.LivePlayer is { } hero) follow?.AddCameraTarget(hero.Transform, offset: new Vector2(0f, 0.6f));
        if (GameManager.HasInstance) GameManager.Instance.CanMove = true;
        _visiting = false;
        UnlockEvents.Invoke();
    }

    private static GameObject? At(GameObject?[] list, int i) => i < list.Length && list[i] is { } o && o ? o : null;

    private static void Fire(GameObject? o) => o?.GetComponent<Animator>()?.SetTrigger("open");
}
