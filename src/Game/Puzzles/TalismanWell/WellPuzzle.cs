using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The talisman board of the sealed well: talismans locked in the order of <see cref="true_pwd"/> unseal the well;
/// a full wrong sequence freezes the hero, takes every talisman off a second later and calls down the thunder a
/// second after that. Unlocking a talisman lowers the count and keeps the numbers entered; the next lock writes
/// over the slot at the new count.
/// </summary>
public class WellPuzzle : Behaviour
{
    /// <summary>How many talismans count as locked: the next slot of the attempt.</summary>
    public int btnIndex;

    public int[] attempted_pwd = [-1, -1, -1, -1];

    /// <summary>The order numbers of the right sequence; its length is the number of locks that is checked.</summary>
    public int[] true_pwd = [];

    public GameObject? well;
    public GameObject? thunder;
    public GameObject[] Btns = [];

    internal void Lock(int order)
    {
        // A lock past the attempt's slots is not recorded; it still counts, so the board can be checked and fail.
        if (btnIndex >= 0 && btnIndex < attempted_pwd.Length) attempted_pwd[btnIndex] = order;
        btnIndex++;
    }

    internal void Unlock() => btnIndex--;

    /// <summary>With as many talismans locked as the sequence is long: the well unseals or the thunder comes.</summary>
    [SceneCallable]
    public void CheckResult()
    {
        if (btnIndex != true_pwd.Length) return;
        StartCoroutine(attempted_pwd.AsSpan().SequenceEqual(true_pwd) ? Unseal() : Fail());
    }

    private IEnumerator Unseal()
    {
        yield return new WaitForSeconds(1f);
        GameObject.SetActive(false);
        well?.GetComponent<Animator>()?.SetBool("unseal", true);
        Transform.Parent?.GameObject.SetActive(false);
    }

    // The freeze is not lifted here: what the thunder does to the hero (and the death flow after it) is the scene's.
    private IEnumerator Fail()
    {
        if (GameManager.HasInstance) GameManager.Instance.CanMove = false;
        yield return new WaitForSeconds(1f);
        ResetPuzzle();
        yield return new WaitForSeconds(1f);
        thunder?.SetActive(true);
        GameObject.SetActive(false);
    }

    /// <summary>Every talisman off the well, and the count back to nothing.</summary>
    [SceneCallable]
    public void ResetPuzzle()
    {
        foreach (var b in Btns)
        {
            if (b is null || !b) continue;
            b.GetComponent<Animator>()?.SetTrigger("Unlock");
            if (b.GetComponent<BaguaFu>() is { } fu) fu.isLocked = false;
        }
        btnIndex = 0;
    }
}
