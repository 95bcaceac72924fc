/*
 * Plays a flip-book of sprites: a page change sets currentPage at once, and a coroutine then steps
 * spriteIndex one frame at a time toward that page, drawing each frame. currentPage is the target
 * and spriteIndex the frame reached, so the two part ways while a flip runs. The page's overlay is
 * hidden for the flip and shown when it ends.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// The account book beside the abacus: pages turned with a short flip of frames, page p resting on frame p × 8.
/// The flip runs on real time, so it turns while the game is paused too.
/// </summary>
public class SuanPanAccountBook : Behaviour
{
    public const int FramesPerPage = 8;

    public Image? page;
    public List<Sprite> bookPages = [];
    public int totalPages = 5;
    public int currentPage;
    public float frameTime = 0.0875f;
    public Button? next;
    public Button? previous;
    public int spriteIndex;
    private Routine? pageRoutine;
    public GameObject?[] LocalizationList = [];

    protected override void Start()
    {
        spriteIndex = 0;
        ShowFrame();
        UpdateButtons();
        ShowOverlay(0);
    }

    [SceneCallable]
    public void NextPage()
    {
        // Pages count from 0 and totalPages is itself a page: with 5, the last turn goes from 4 to
        // 5, since 4 + 1 is not over 5.
        if (currentPage + 1 > totalPages) return;
        currentPage++;
        Turn();
    }

    [SceneCallable]
    public void PreviousPage()
    {
        if (currentPage == 0) return;
        currentPage--;
        Turn();
    }

    private void Turn()
    {
        UpdateButtons();
        // Two flips must not move spriteIndex together. A stopped flip leaves it where it was, so
        // a quick second turn carries on from that frame.
        StopCoroutine(pageRoutine);
        pageRoutine = StartCoroutine(TurnTo(FramesPerPage));
    }

    private System.Collections.IEnumerator TurnTo(int framesPerPage)
    {
        ShowOverlay(-1);
        int t = currentPage * framesPerPage;
        if (spriteIndex < t)
        {
            while (spriteIndex < t - 1)
            {
                yield return new WaitForSecondsRealtime(frameTime);
                spriteIndex++;
                ShowFrame();
            }
        }
        else
        {
            while (spriteIndex > t)
            {
                yield return new WaitForSecondsRealtime(frameTime);
                spriteIndex--;
                ShowFrame();
            }
        }
        ShowOverlay(currentPage);
        pageRoutine = null;
    }

    private void UpdateButtons()
    {
        if (previous is not null && previous) previous.Interactable = currentPage != 0;
        if (next is not null && next) next.Interactable = currentPage == 0 || currentPage + 1 <= totalPages;
    }

    private void ShowFrame()
    {
        // An index with no sprite leaves the last picture up, while spriteIndex still moves on.
        if (page is not null && page && spriteIndex >= 0 && spriteIndex < bookPages.Count) page.Sprite = bookPages[spriteIndex];
    }

    // Only the overlay of `shown` stays visible; -1 hides them all.
    private void ShowOverlay(int shown)
    {
        for (int i = 0; i < LocalizationList.Length; i++)
            LocalizationList[i]?.SetActive(i == shown);
    }
}
