using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>Shows a slider's value as a number.</summary>
public class SliderValue : Behaviour
{
    public Slider? slider;
    public RichTextLabel? valueText;

    protected override void Start()
    {
        if (slider is null) return;
        slider.OnValueChanged.AddListener(Show);
    }

    private void Show(float v)
    {
        // The number's invariant text, so every culture shows the same figure.
        if (valueText is not null) valueText.Text = v.ToString(CultureInfo.InvariantCulture);
    }
}
