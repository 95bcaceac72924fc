using Engine.Core;
using Engine.Rendering;
using Engine.Text;

namespace Game.Desktop;

/// <summary>What the window shows when the game cannot start its first scene: a line of text rather than an empty window.</summary>
internal static class PlainMessage
{
    public const string FirstSceneUnreadable = "The game's first scene could not be read. The log file in the data folder says why.";
    public const string SceneListUnreadable = "The game's scene list (content/" + ContentLocator.SceneList + ") could not be read. The log file in the data folder says why.";
    public const string SceneListMissing = "The game's scene list is missing: content/" + ContentLocator.SceneList + " was not found.";

    /// <summary>Puts a camera and the message into the active scene.</summary>
    public static void Show(string text)
    {
        var go = new GameObject("PlainMessage");
        go.AddComponent<Camera>();
        var label = go.AddComponent<TextLabel>();
        label.Text = text;
        label.Alignment = TextAlignment.Center;
        label.FontSize = 0.3f;
    }
}
