using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>The one-time fast-forward hint: the first use marks the tutorial seen and shows the HUD's fast-forward button.</summary>
public class 快进操作提示 : Behaviour
{
    private GameData? _data;
    private bool _subscribed;

    protected override void Start()
    {
        _data = SaveManager.Instance?.m_data;
        if (_data?.m_story is not { should_show_fast_forward: true } || InputManager.Instance is not { } input) return;
        input.fastButtonEvent += CheckFastHint;
        _subscribed = true;
    }

    /// <summary>Either edge of the fast-forward button: the first marks the tutorial and shows the button, a later one ends the hint.</summary>
    public void CheckFastHint(bool state)
    {
        if (_data?.m_story is not { } story) return;
        if (!story.fast_forward_tutorial)
        {
            story.fast_forward_tutorial = true;
            if (GUIManager.HasInstance) GUIManager.Instance!.SetFastSkillBtn(true);
            return;
        }
        Unsubscribe();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        if (InputManager.Instance is { } input) input.fastButtonEvent -= CheckFastHint;
    }
}
