using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Rendering;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The blinking world-space symbol a zone detector puts over its zone: its icon follows the zone's cursor kind and it
/// hands the zone's pad-button prompts to the HUD strip while shown. Shown means its object is active.
/// </summary>
public class PromptSymbol : Behaviour
{
    /// <summary>Pad-button sprites.</summary>
    public ButtonDict? buttonDict;

    /// <summary>The sprite of each icon kind.</summary>
    public PairList<ItemPrompt, Sprite> promptList = new();

    /// <summary>Shows the icon.</summary>
    public SpriteRenderer? buttonImage;

    /// <summary>Blink cycles per second times two (a full rise and fall takes 2 / speed seconds).</summary>
    public float blinkSpeed = 0.6f;

    /// <summary>Alpha at the bottom of the blink.</summary>
    public float baseAlpha = 0.5f;

    /// <summary>Alpha added at the top of the blink.</summary>
    public float blinkAlphaRange = 0.5f;

    /// <summary>The sprite that hides the icon.</summary>
    public Sprite? transparent;

    // Kinds and buttons already reported missing: one log line each.
    private readonly HashSet<int> _reported = [];

    /// <summary>With <paramref name="showUIPrompt"/> the strip shows the zone's prompts for this symbol, else drops them; then the icon follows the zone's cursor kind.</summary>
    public void PromptInteract(ItemZone zone, bool showUIPrompt)
    {
        if (GUIManager.Instance?.ButtonUI is { } strip && strip)
        {
            if (showUIPrompt) strip.ShowUpper(this, zone);
            else strip.HideUpper(this);
        }
        switch (zone.cursorType)
        {
            case ItemZone.CursorType.interact: PromptInteract(ItemPrompt.Item); break;
            case ItemZone.CursorType.up: PromptInteract(ItemPrompt.DoorUp); break;
            case ItemZone.CursorType.down: PromptInteract(ItemPrompt.DoorDown); break;
            case ItemZone.CursorType.pick: PromptInteract(ItemPrompt.Interact); break;
            case ItemZone.CursorType.talk: PromptInteract(ItemPrompt.Dialogue); break;
            case ItemZone.CursorType.left: PromptInteract(ItemPrompt.DoorLeft); break;
            case ItemZone.CursorType.right: PromptInteract(ItemPrompt.DoorRight); break;
            case ItemZone.CursorType.singleIdea: PromptInteract(ItemPrompt.SingleIdea); break;
            case ItemZone.CursorType.mindItem:
                if (zone.GainedMindItem) HideIcon();
                else PromptInteract(ItemPrompt.MindItem);
                break;
            case ItemZone.CursorType.important: PromptInteract(ItemPrompt.Interact); break;
            case ItemZone.CursorType.ZR: PromptButton(SwitchGamePadButton.ZR); break;
            default: HideIcon(); break;
        }
    }

    /// <summary>Shows the sprite of an icon kind; a kind without one shows nothing (one log line).</summary>
    public void PromptInteract(ItemPrompt prompt)
    {
        int at = promptList._Keys_.IndexOf(prompt);
        if (at >= 0 && at < promptList._Values_.Count) Show(promptList._Values_[at]);
        else Missing((int)prompt, $"No prompt symbol sprite for {prompt}.");
    }

    /// <summary>Shows the sprite of a pad button; a button without one shows nothing (one log line).</summary>
    public void PromptButton(SwitchGamePadButton button)
    {
        if (buttonDict is not null && buttonDict.ButtonSpriteDictionary.TryGetValue(button, out var sprite)) Show(sprite);
        else Missing(1000 + (int)button, $"No pad-button sprite for {button}.");
    }

    /// <summary>Shows the transparent sprite.</summary>
    public void HideIcon() => Show(transparent);

    /// <summary>Blinks between half and full opacity.</summary>
    public void RegularBlink() => SetBlink(0.5f, 0.5f, 0.6f);

    /// <summary>Glows near full opacity, blinking faster.</summary>
    public void HighLightBlink() => SetBlink(0.8f, 0.2f, 0.3f);

    /// <summary>Blinks dimly.</summary>
    public void LowLightBlink() => SetBlink(0.3f, 0.3f, 0.6f);

    /// <summary>The triangle wave of the blink at real time <paramref name="t"/> seconds: 0 to 1 and back every 2 / speed s.</summary>
    public static float BlinkPhase(float t, float speed)
    {
        float x = Math.Clamp((t * speed) % 2f, 0f, 2f);
        return 1f - MathF.Abs(x - 1f);
    }

    // Real time, so the symbol blinks on while the game is paused.
    protected override void Update()
    {
        if (buttonImage is null) return;
        buttonImage.Color = new Color(1f, 1f, 1f, baseAlpha + blinkAlphaRange * BlinkPhase(GameTime.RealtimeSinceStartup, blinkSpeed));
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        HideIcon();
        if (GUIManager.HasInstance && GUIManager.Instance!.ButtonUI is { } strip && strip) strip.HideUpper(this);
    }

    private void SetBlink(float @base, float range, float speed)
    {
        baseAlpha = @base;
        blinkAlphaRange = range;
        blinkSpeed = speed;
    }

    private void Show(Sprite? sprite)
    {
        if (buttonImage is not null && buttonImage.Sprite != sprite) buttonImage.Sprite = sprite;
    }

    private void Missing(int key, string message)
    {
        HideIcon();
        if (_reported.Add(key)) Log.Warning(message);
    }
}
