using Engine.Maths;

namespace Engine.UI;

/// <summary>The tints a colour-tint transition multiplies over the target graphic in each state.</summary>
public record struct ColorBlock(Color NormalColor, Color HighlightedColor, Color PressedColor, Color SelectedColor, Color DisabledColor)
{
    public static ColorBlock Default => new(Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), SelectedAmber, new Color(0.78f, 0.78f, 0.78f, 0.5f));

    // Warm and far from every grey state, so the element a pad or the keys reach is plain to see.
    private static readonly Color SelectedAmber = new(1f, 0.8f, 0.35f);

    public readonly Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Selected => SelectedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };
}
