using Engine.Core;
using Engine.Rendering;
using Engine.Text;

namespace Game.Desktop;

/// <summary>What the window shows when the first scene could not be read: a line of text rather than an empty window.</summary>
internal static class PlainMessage
{
    public const string Text = "The game's first scene could not be read. The log file in the data folder says why.";

    /// <summary>Puts a camera and the message into the active scene.</summary>
    public static void Show()
    {
        var go = new GameObject("PlainMessage");
        go.AddComponent<Camera>();
        var label = go.AddComponent<TextLabel>();
        label.Text = Text;
        label.Alignment = TextAlignment.Center;
        label.FontSize = 0.3f;
    }
}
