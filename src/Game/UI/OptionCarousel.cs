using Engine.Core;
using Engine.Dialogue;
using Engine.UI;

namespace GameUI;

/// <summary>
/// A selectable that steps through its options with left and right (wrapping), applying each new position once;
/// up and down navigate as usual. Localised carousels show the text of the option's key.
/// </summary>
public abstract class OptionCarousel : Selectable
{
    public List<string> Options = [];
    public int _index, _lastIndex;
    public RichTextLabel? OptionLabel;

    /// <summary>The option is a key of the interface text table, shown through the label's localised-label component.</summary>
    protected virtual bool Localised => false;

    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActiveAndEnabled) return;
        switch (eventData.MoveDir)
        {
            case MoveDirection.Right: Next(); break;
            case MoveDirection.Left: Previous(); break;
            default: base.OnMove(eventData); break;
        }
    }

    /// <summary>One option back, wrapping below the first to the last.</summary>
    [SceneCallable]
    public void Previous()
    {
        _index = _index - 1 < 0 ? Options.Count - 1 : _index - 1;
        OnIndexChange();
    }

    /// <summary>One option on, wrapping past the last to the first.</summary>
    [SceneCallable]
    public void Next()
    {
        _index = _index + 1 >= Options.Count ? 0 : _index + 1;
        OnIndexChange();
    }

    /// <summary>Applies a new position: the label shows the option and <see cref="OnValueChange"/> runs; nothing when the position is unchanged or not valid.</summary>
    public virtual void OnIndexChange()
    {
        if (_index == _lastIndex) return;
        _lastIndex = _index;
        if (_index < 0 || _index >= Options.Count) return;
        ShowOption(Options[_index]);
        OnValueChange(_index);
    }

    /// <summary>What choosing the option at <paramref name="value"/> does.</summary>
    public abstract void OnValueChange(int value);

    /// <summary>Puts an option into the label: the text itself, or for localised carousels the key whose text shows.</summary>
    protected void ShowOption(string option)
    {
        if (OptionLabel is null) return;
        if (Localised && OptionLabel.GetComponent<LocalizedLabel>() is { } key)
        {
            key.FieldName = option;
            key.UpdateText();
        }
        else OptionLabel.Text = option;
    }

    /// <summary>Sets position, last position and label at once, applying nothing.</summary>
    protected void SetShown(int index, string option)
    {
        _index = _lastIndex = index;
        ShowOption(option);
    }

    protected static void PlaySound(string name)
    {
        if (Tarnwick.BrenholtEngine.SoundManager.Instance is { } sm) sm.Get(name).Post(sm.GameObject);
    }
}
