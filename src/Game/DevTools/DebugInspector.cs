using System.Globalization;
using Engine.Core;
using Engine.DevGui;
using Engine.Maths;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The debug panel's inspector: the hero's position, the time scale and the active scene, in a box at the top
/// right while its object is active. The text is rebuilt only when a value changes.
/// </summary>
public class DebugInspector : Behaviour, IGuiDrawer
{
    private readonly GuiStyle _style = new() { FontSize = 20f };
    private (float X, float Y, float Scale, string Scene) _seen = (float.NaN, 0, 0, "");

    /// <summary>The lines shown now.</summary>
    public string Text { get; private set; } = "";

    protected override void OnEnable() => ImmediateGui.Of(EngineHost.Current).Add(this);

    protected override void OnDisable() => ImmediateGui.Of(EngineHost.Current).Remove(this);

    protected override void Update()
    {
        var p = GameManager.LivePlayer?.Transform.Position ?? default;
        var now = (MathF.Round(p.X, 2), MathF.Round(p.Y, 2), GameTime.TimeScale, EngineHost.Current.Scenes.ActiveScene.Name);
        if (now == _seen) return;
        _seen = now;
        Text = string.Create(CultureInfo.InvariantCulture, $"Hero: ({now.Item1:0.00}, {now.Item2:0.00})\nTime scale: {now.TimeScale:0.##}\nScene: {now.Name}");
    }

    public void OnGUI(ImmediateGui gui)
    {
        var screen = EngineHost.Current.Rendering.Frame;
        gui.BeginArea(new Rect(Math.Max(0, screen.Width - 380), 8, 372, 90));
        gui.Label(Text, _style);
        gui.EndArea();
    }
}
