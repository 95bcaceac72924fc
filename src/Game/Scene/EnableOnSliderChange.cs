using Engine.Core;
using Engine.UI;

/// <summary>A button usable only while every slider stands at <see cref="thres"/> or above.</summary>
public class EnableOnSliderChange : Behaviour
{
    public Slider?[] s_list = [];
    public float thres = 0.5f;
    public Button? target;

    /// <summary>Bound to the sliders' value changes.</summary>
    [SceneCallable]
    public void EnableOnSlider()
    {
        if (target is null) return;
        foreach (var s in s_list)
        {
            if (s is not null && s.Value < thres)
            {
                target.Interactable = false;
                return;
            }
        }
        target.Interactable = true;
    }
}
