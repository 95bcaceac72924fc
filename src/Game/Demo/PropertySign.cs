using Engine.Core;
using Engine.StateGraphs;
using Engine.Timing;
using Engine.UI;

namespace Game.Demo;

/// <summary>Shows a property's value (a root and a dotted path, as graphs name it) on this object's UI text, read four times a second.</summary>
public sealed class PropertySign : Behaviour
{
    private float _next;

    [SerializeField] public string Root { get; set; } = "GameData";

    [SerializeField] public string Path { get; set; } = "";

    protected override void Update()
    {
        if (GameTime.UnscaledTime < _next || GetComponent<TextGraphic>() is not { } text) return;
        _next = GameTime.UnscaledTime + 0.25f;
        var shown = PropertyRoots.Of(EngineHost.Current).TryGet(Root, Path, out var v) ? $"{Path} = {v}" : Path + " = ?";
        if (text.Text != shown) text.Text = shown;
    }
}
