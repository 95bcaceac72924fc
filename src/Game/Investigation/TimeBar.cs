using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Tarnwick.BrenholtEngine;

namespace Orvenai;

/// <summary>
/// The HUD strip of a memory level: the signs a level script places at memory times (checkpoints the player
/// clicks to replay from, hesitations, ideas, the end), the locked stretch, and a fade that follows the game
/// state, shown and clickable only in play.
/// </summary>
public partial class TimeBar : Behaviour
{
    /// <summary>Full length of the bar, in UI units.</summary>
    public const float Width = 855f;

    private const string EndCopyName = "End(Clone)";

    /// <summary>The whole bar's transparency and interactivity.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>The checkpoint (with a button), hesitation and idea sign templates.</summary>
    public GameObject? SaveSign, HesitateSign, IdeaSign;

    /// <summary>The parent of every placed sign.</summary>
    public GameObject? Markers;

    /// <summary>The end sign template; its object is named "End".</summary>
    public GameObject? EndSign;

    /// <summary>The locked stretch.</summary>
    public Image? TimeFrameLockedBar;

    /// <summary>The running fade.</summary>
    public Routine? FadeCoroutine;

    /// <summary>Length of a fade, real seconds.</summary>
    public float fadeTime = 0.3f;

    private bool _warnedTotal;

    /// <summary>Places a checkpoint sign at memory time x; a click on it replays the memory from ckpt.</summary>
    public GameObject? GenerateSaveSign(float x, float y, int ckpt)
    {
        var sign = Place(SaveSign, x, y);
        sign?.GetComponentInChildren<Button>()?.OnClick.AddListener(() => LoadCkpt(ckpt));
        return sign;
    }

    /// <summary>Places a hesitation sign at memory time x, with its sound.</summary>
    public GameObject? GenerateHesitateSign(float x, float y)
    {
        var sign = Place(HesitateSign, x, y);
        if (sign is not null) SoundManager.Instance?.Get("UI_Perceive_Stimulate_hesitate").Post(sign);
        return sign;
    }

    /// <summary>Places an idea sign at memory time x.</summary>
    public GameObject? GenerateIdeaSign(float x, float y) => Place(IdeaSign, x, y);

    /// <summary>Places the one end sign at memory time x, removing the one before.</summary>
    public GameObject? GenerateEndSign(float x, float y)
    {
        ClearEndSign();
        return Place(EndSign, x, y);
    }

    /// <summary>Removes every copy of the end sign; other signs stay.</summary>
    public void ClearEndSign()
    {
        if (Markers is null) return;
        var t = Markers.Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).GameObject;
            if (child.Name == EndCopyName) Destroy(child);
        }
    }

    /// <summary>Sizes the locked stretch to the memory left after t.</summary>
    public void SetLockedFrame(float t)
    {
        if (TimeFrameLockedBar is null) return;
        float total = Total;
        float width = Share(total - t, total) * Width;
        TimeFrameLockedBar.RectTransform.SizeDelta = new Vector2(width, 35f);
    }

    /// <summary>
    /// Replays the memory from a checkpoint: stores it for the level's code, drops the walk target, empties the
    /// bag without notice and restarts the level. Nothing at all while a level load runs.
    /// </summary>
    public void LoadCkpt(int ckpt)
    {
        var level = LevelManager.Instance;
        if (level is { IsLoading: true }) return;
        if (level is not null) MemoryCheckpoint.Set(SaveManager.saveData, level.LevelCkptCode, ckpt);
        if (GameManager.HasInstance)
        {
            var gm = GameManager.Instance;
            gm.TargetLoc = new Vector2(-1f, -1f);
            gm.TargetItem = null;
        }
        if (ItemManager.Instance is { } bag) Array.Fill(bag.itemIdList, -1);
        level?.RestartLevel();
    }

    private GameObject? Place(GameObject? template, float x, float y)
    {
        if (template is null || Markers is null) return null;
        var sign = Instantiate(template, Markers.Transform, false);
        sign.Transform.LocalScale = Vector3.One;
        var at = new Vector2(Share(x, Total) * Width, y);
        sign.Transform.LocalPosition = new Vector3(at, 0f);
        // A UI sign is placed by layout: its anchored position is the local position under the bar's zero-size origin.
        if (sign.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = at;
        return sign;
    }

    private static float Total => MemoryTimeManager.Instance?.total_time ?? 0f;

    // A length that is not positive means no progress; it is said once until a good length comes back.
    private float Share(float t, float total)
    {
        if (total > 0f)
        {
            _warnedTotal = false;
            return t / total;
        }
        if (!_warnedTotal) Log.Warning($"Memory length {total} s is not positive; the time bar shows no progress.", this);
        _warnedTotal = true;
        return 0f;
    }
}
