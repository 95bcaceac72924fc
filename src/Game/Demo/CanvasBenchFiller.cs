using Engine.Core;
using Engine.UI;

namespace Game.Demo;

/// <summary>
/// Bench scene: fills this object (a layout group on a canvas) with plain images, every second one a button,
/// then rich-text labels with a sprite and a colour tag, as the canvas benchmark does in code.
/// </summary>
public sealed class CanvasBenchFiller : Behaviour
{
    /// <summary>Image widgets to add; even-numbered ones are buttons too.</summary>
    public int Widgets = 200;

    /// <summary>Rich-text labels to add after the widgets.</summary>
    public int Labels = 100;

    /// <summary>Label font size in canvas pixels.</summary>
    public float FontSize = 20f;

    protected override void Start()
    {
        for (int i = 0; i < Widgets; i++)
        {
            var w = new GameObject("Widget" + i);
            w.Transform.SetParent(Transform, false);
            w.AddComponent<Image>();
            if (i % 2 == 0) w.AddComponent<Button>();
        }
        for (int i = 0; i < Labels; i++)
        {
            var l = new GameObject("Label" + i);
            l.Transform.SetParent(Transform, false);
            var label = l.AddComponent<RichTextLabel>();
            label.FontSize = FontSize;
            label.Text = $"Item {i} <sprite name=\"A\"> <color=red>red</color>";
        }
    }
}
