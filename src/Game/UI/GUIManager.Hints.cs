using Engine.Audio;
using Engine.Timing;
using Engine.UI;
using MasterData;
using Tarnwick.Tools;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    private const string HintSound = "UI_Other_hint";

    private Routine? _hintFadeCoroutine;

    /// <summary>The fade of the current hint, or null.</summary>
    public Routine? HintFadeCoroutine => _hintFadeCoroutine;

    /// <summary>Shows <paramref name="hint"/> at full opacity and fades it out over <paramref name="duration"/> game seconds; plays the hint sound whatever <paramref name="sound"/> says.</summary>
    public void SetHint(string hint, float duration, bool sound)
    {
        ItemHint?.SetActive(false);
        RestartHint(hint, duration);
        AudioSystem.Current.PostEvent(HintSound, GameObject);
    }

    /// <summary>Shows <paramref name="hint"/> with the item's detail picture and fades it out over <paramref name="duration"/> game seconds; no sound.</summary>
    public void SetHint(string hint, float duration, int itemId)
    {
        if (ItemHint is not null)
        {
            ItemHint.SetActive(true);
            var holder = ItemHint.Transform.ChildCount > 0 ? ItemHint.Transform.GetChild(0) : null;
            if (holder?.GameObject.GetComponent<Image>() is { } image) image.Sprite = ItemSpritesLoader.GetDetailSprite(itemId);
        }
        RestartHint(hint, duration);
    }

    /// <summary>Shows <paramref name="hint"/> and fades it out over 6 game seconds, with the hint sound.</summary>
    public void SetHint(string hint)
    {
        ItemHint?.SetActive(false);
        RestartHint(hint, 6f);
        AudioSystem.Current.PostEvent(HintSound, GameObject);
    }

    /// <summary>Shows the found-item text of <paramref name="item"/> in the current language, with its picture, for <paramref name="duration"/> game seconds.</summary>
    public void SetGetItemHint(ItemMaster item, float duration)
        => SetHint(FoundItemText(item, GameManager.Instance.lanCode), duration, item.item_id);

    /// <summary>The found-item text for a language code; any code but "cn", "tcn" and "jp" gives the English form.</summary>
    public static string FoundItemText(ItemMaster item, string? lanCode) => lanCode switch
    {
        "cn" => "获得【" + item.name_cn + "】。",
        "tcn" => "獲得【" + item.name_tcn + "】。",
        "jp" => "獲得【" + item.name_jp + "】。",
        _ => "Found <" + item.name_en + ">.",
    };

    /// <summary>Stops the running hint fade (when the hint shows) and hides the hint at once.</summary>
    public void StopHint()
    {
        StopCoroutine(_waitingHint);
        _waitingHint = null;
        if (HintGroup is not { } group) return;
        if (group.Alpha > 0f) StopCoroutine(_hintFadeCoroutine);
        group.Alpha = 0f;
    }

    private CanvasGroup? HintGroup => HintBg?.GetComponent<CanvasGroup>();

    private void RestartHint(string hint, float duration)
    {
        var group = HintGroup;
        if (group is not null && group.Alpha > 0f) StopCoroutine(_hintFadeCoroutine);
        StopCoroutine(_waitingHint);
        _waitingHint = null;
        if (HintText is not null) HintText.Text = hint;
        // The hint bar stands where the conversation's line does: a hint given during a conversation waits, unseen, for its end.
        if (Engine.Dialogue.DialogueSystem.Current.IsConversationActive)
        {
            if (group is not null) group.Alpha = 0f;
            _waitingHint = StartCoroutine(ShowAfterConversation(hint, duration));
            return;
        }
        if (group is not null) group.Alpha = 1f;
        _hintFadeCoroutine = group is null ? null : StartCoroutine(TWFade.FadeCanvasGroup(group, duration, 0f));
    }

    private Routine? _waitingHint;

    /// <summary>Whether a hint waits for the conversation on screen to end.</summary>
    public bool HintWaiting => _waitingHint is not null;

    private System.Collections.IEnumerator ShowAfterConversation(string hint, float duration)
    {
        while (Engine.Dialogue.DialogueSystem.Current.IsConversationActive) yield return null;
        _waitingHint = null;
        RestartHint(hint, duration);
    }
}
