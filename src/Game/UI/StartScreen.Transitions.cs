/*
 * Runs the title screen's timed changes: the first key press, the fades between the prompt and the
 * buttons, the switch between base and chapter, and the way into the first level.
 * InitializeInputType drops the any-key subscription and Disable restores it at its end, so one
 * press is taken per showing of the prompt. Each fade is a coroutine that advances by the frame
 * time, and two status fields, startScreenAnimationStatus and DLCStatus, tell the rest of the code
 * which phase is running and keep a second request out.
 */
using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Timing;

namespace Tarnwick.BrenholtEngine;

public partial class StartScreen
{
    /// <summary>
    /// The first press's device seeds the input type: the device's type when automatic input type is on or no
    /// type is stored, else the stored type. Only while the input-type notice has listeners is it stored and set.
    /// </summary>
    public void InitializeInputType(InputActionContext context)
    {
        // Reads as (alert active) or (status is not AnyKey), so a press during a fade or under the
        // menu alert is dropped before the subscription is touched.
        if (GUIManager.Instance is { } g && g.InMenuAlertActive() || startScreenAnimationStatus != StartScreenBtn.AnyKey) return;
        InitializingInputType = true;
        SubscribeAnyKey(false);
        try
        {
            var im = InputManager.Instance;
            var sm = SaveManager.Instance;
            var device = InputManager.InputType(context.Device?.Name ?? "");
            // A stored 0 counts as no choice. With automatic detection off and a stored pad type,
            // a key press still chooses the pad.
            bool fromDevice = sm is null || sm.自动输入类型存档 || sm.输入类型存档 == 0;
            var chosen = fromDevice ? device : (输入类型)sm!.输入类型存档;
            if (im?.输入类型有变化 is { } notice)
            {
                // Stored and set before the notice goes out, so listeners that read either one see
                // the new type.
                if (fromDevice && sm is not null) sm.输入类型存档 = (int)device;
                im.目前输入类型 = chosen;
                notice(chosen);
            }
            // For a press from another device, the mouse callback gets true only if the type in
            // force is still keyboard and mouse, as when that type was stored.
            if (device != 输入类型.键鼠 && im?.鼠标 is { } mouse) mouse(im.目前输入类型 == 输入类型.键鼠);
        }
        finally
        {
            // In a finally block, so a listener that throws cannot leave the flag set.
            InitializingInputType = false;
        }
    }

    /// <summary>The chapter switch: fades between the base and the chapter groups; ignored during a switch.</summary>
    [SceneCallable]
    public void SwitchDLCButton()
    {
        // The two transition states match neither branch, which is how a click during a switch is
        // ignored.
        if (DLCStatus == DLCBtnStatus.DLC)
        {
            StopRoutine(ref DLCCo);
            DLCCo = StartCoroutine(DLCToBaseCorountine());
        }
        else if (DLCStatus == DLCBtnStatus.Base)
        {
            StopRoutine(ref DLCCo);
            DLCCo = StartCoroutine(BaseToDLCGroupCorountine());
        }
    }

    /// <summary>Press-any-key fades out, then the base buttons fade in and take the selection.</summary>
    public IEnumerator EnableAnykey() => Enable(baseGroup, DLCGroup);

    /// <summary>As <see cref="EnableAnykey"/> with the chapter's buttons.</summary>
    public IEnumerator EnableLiuAnykey() => Enable(DLCGroup, baseGroup);

    /// <summary>The buttons fade out and press-any-key blinks again.</summary>
    public IEnumerator DisableAnykey() => Disable();

    /// <summary>As <see cref="DisableAnykey"/>.</summary>
    public IEnumerator DisableLiuAnykey() => Disable();

    /// <summary>
    /// One clock t drives both fades. With anykeyDuration 0.5, buttonShowDelay 1 and
    /// transitionDuration 2, the prompt is at half its starting alpha at t = 0.25, the groups swap
    /// at the first frame from 0.5 on, and the buttons reach alpha 0.5 at t = 1.5. The swap happens
    /// inside the loop, so anykeyDuration has to be shorter than transitionDuration.
    /// </summary>
    private IEnumerator Enable(Engine.UI.CanvasGroup? shown, Engine.UI.CanvasGroup? hidden)
    {
        startScreenAnimationStatus = StartScreenBtn.AnyKeyTransition;
        if (btnGroup is not null)
        {
            btnGroup.Interactable = false;
            btnGroup.Alpha = 0f;
        }
        // Fading from the alpha the prompt has now avoids a jump to full brightness.
        float a = AnyKey?.Alpha ?? 0f;
        for (float t = 0f; t < transitionDuration; t += GameTime.DeltaTime)
        {
            if (t < anykeyDuration) SetAlpha(AnyKey, (1f - t / anykeyDuration) * a);
            else if (startScreenAnimationStatus == StartScreenBtn.AnyKeyTransition)
            {
                // Changing the status here makes the swap run once, though later frames reach this
                // branch again.
                startScreenAnimationStatus = StartScreenBtn.BtnGroupTransition;
                SetAlpha(AnyKey, 0f);
                AnyKey?.GameObject.SetActive(false);
                btnGroup?.GameObject.SetActive(true);
                if (shown is not null)
                {
                    shown.GameObject.SetActive(true);
                    shown.Interactable = false;
                    shown.Alpha = 1f;
                }
                if (hidden is not null)
                {
                    hidden.Interactable = false;
                    hidden.GameObject.SetActive(false);
                }
            }
            if (startScreenAnimationStatus == StartScreenBtn.BtnGroupTransition && t > buttonShowDelay)
                SetAlpha(btnGroup, (t - buttonShowDelay) / (transitionDuration - buttonShowDelay));
            yield return Wait.EndOfFrame;
        }
        // The last pass has t below transitionDuration, so full alpha is set here, and input opens
        // only now.
        if (btnGroup is not null)
        {
            btnGroup.Alpha = 1f;
            btnGroup.Interactable = true;
            btnGroup.BlocksRaycasts = true;
        }
        if (shown is not null)
        {
            shown.Interactable = true;
            shown.BlocksRaycasts = true;
        }
        startScreenAnimationStatus = StartScreenBtn.ButtonShown;
    }

    /// <summary>
    /// Runs the clock of Enable backwards: with the same numbers the buttons are at 0.5 when t =
    /// 1.5, and the prompt replaces them once t is 1 or less. The remaining time passes before a
    /// press counts.
    /// </summary>
    private IEnumerator Disable()
    {
        startScreenAnimationStatus = StartScreenBtn.BtnGroupTransition;
        if (btnGroup is not null)
        {
            btnGroup.Interactable = false;
            btnGroup.Alpha = 1f;
        }
        for (float t = transitionDuration; t >= 0f; t -= GameTime.DeltaTime)
        {
            if (t > buttonShowDelay) SetAlpha(btnGroup, (t - buttonShowDelay) / (transitionDuration - buttonShowDelay));
            else if (startScreenAnimationStatus == StartScreenBtn.BtnGroupTransition)
            {
                SetAlpha(btnGroup, 0f);
                startScreenAnimationStatus = StartScreenBtn.AnyKeyTransition;
                AnyKey?.GameObject.SetActive(true);
                btnGroup?.GameObject.SetActive(false);
            }
            yield return Wait.EndOfFrame;
        }
        // The status goes first, because InitializeInputType refuses a press in any other state.
        startScreenAnimationStatus = StartScreenBtn.AnyKey;
        SubscribeAnyKey(true);
    }

    /// <summary>Black covers the base group, then the chapter's background and group fade in.</summary>
    public IEnumerator BaseToDLCGroupCorountine()
    {
        GameManager.Instance.isDLC = true;
        version = StartScreenVersion.ZuzAdarire;
        DLCStatus = DLCBtnStatus.BaseToDLCTransition;
        Lock(baseGroup);
        Lock(DLCGroup);
        // Each of the two loops takes half the time: with transitionDuration 2, the cover is at
        // 0.25 and the base group at 0.75 when t = 0.25.
        float h = transitionDuration / 2f;
        for (float t = 0f; t < h; t += GameTime.DeltaTime)
        {
            SetAlpha(BlackCover, t / h);
            SetAlpha(baseGroup, 1f - t / h);
            yield return Wait.EndOfFrame;
        }
        // The loop stops short of its end value, so the end values are set by hand. The cover then
        // stays at 1 while the chapter shows, until DLCToBaseCorountine fades it.
        SetAlpha(BlackCover, 1f);
        SetAlpha(baseGroup, 0f);
        baseGroup?.GameObject.SetActive(false);
        DLCGroup?.GameObject.SetActive(true);
        for (float t = 0f; t < h; t += GameTime.DeltaTime)
        {
            SetAlpha(DLCBackground, t / h);
            SetAlpha(DLCGroup, t / h);
            yield return Wait.EndOfFrame;
        }
        SetAlpha(DLCBackground, 1f);
        // Also sets the group's alpha to 1, which is why only the background is set above.
        Unlock(DLCGroup);
        DLCStatus = DLCBtnStatus.DLC;
    }

    /// <summary>The mirror of <see cref="BaseToDLCGroupCorountine"/>.</summary>
    public IEnumerator DLCToBaseCorountine()
    {
        GameManager.Instance.isDLC = false;
        version = StartScreenVersion.Base;
        DLCStatus = DLCBtnStatus.DLCToBaseTransition;
        Lock(baseGroup);
        Lock(DLCGroup);
        float h = transitionDuration / 2f;
        for (float t = 0f; t < h; t += GameTime.DeltaTime)
        {
            SetAlpha(DLCBackground, 1f - t / h);
            SetAlpha(DLCGroup, 1f - t / h);
            yield return Wait.EndOfFrame;
        }
        SetAlpha(DLCBackground, 0f);
        SetAlpha(DLCGroup, 0f);
        DLCGroup?.GameObject.SetActive(false);
        baseGroup?.GameObject.SetActive(true);
        for (float t = 0f; t < h; t += GameTime.DeltaTime)
        {
            SetAlpha(BlackCover, 1f - t / h);
            SetAlpha(baseGroup, t / h);
            yield return Wait.EndOfFrame;
        }
        SetAlpha(BlackCover, 0f);
        Unlock(baseGroup);
        DLCStatus = DLCBtnStatus.Base;
    }

    /// <summary>Fades in, holds, fades out and loads <see cref="FirstLevel"/>.</summary>
    [SceneCallable]
    public void GoToFirstLevel() => StartCoroutine(TitleScreenFade());

    /// <summary>From black to clear, a hold, then <see cref="LoadFirstLevel"/>.</summary>
    public virtual IEnumerator TitleScreenFade()
    {
        // With _delayAfterClick 1 and holdScreen 0.5, loading starts after 1 + 0.5 + 1 = 2.5
        // seconds.
        GUIManager.Instance?.FaderOn(false, _delayAfterClick);
        yield return new WaitForSeconds(_delayAfterClick);
        yield return new WaitForSeconds(holdScreen);
        yield return LoadFirstLevel();
    }

    /// <summary>To black, then <see cref="FirstLevel"/> through the loading scene or directly.</summary>
    public virtual IEnumerator LoadFirstLevel()
    {
        GUIManager.Instance?.FaderOn(true, _delayAfterClick);
        // Waits as long as the fade lasts, so the load begins once the screen is black.
        yield return new WaitForSeconds(_delayAfterClick);
        if (useLoadScene) LoadingSceneManager.LoadScene(FirstLevel);
        else EngineHost.Current.Scenes.LoadSceneAsync(FirstLevel);
    }

    /// <summary>
    /// Leaves alpha alone, so a locked group can still be faded.
    /// </summary>
    private static void Lock(Engine.UI.CanvasGroup? g)
    {
        if (g is null) return;
        g.Interactable = false;
        g.BlocksRaycasts = false;
    }

    private static void Unlock(Engine.UI.CanvasGroup? g)
    {
        if (g is null) return;
        g.Alpha = 1f;
        g.Interactable = true;
        g.BlocksRaycasts = true;
    }
}
