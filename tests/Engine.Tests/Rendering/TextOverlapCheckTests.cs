/*
 * Checks the search for overlapping texts on real frames, with a lower label, an upper label and
 * sometimes a board sorted between them. The Checking backend runs the search on each frame it is
 * given and keeps the result for the test to read after stepping.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.Tests.Text;

namespace Engine.Tests.Rendering;

/// <summary>Text drawn over text is found where two texts cross, unless an opaque board drawn between them hides the lower one.</summary>
public class TextOverlapCheckTests
{
    private sealed class Checking : IRenderBackend
    {
        public List<TextOverlap> Found { get; private set; } = [];
        /// <summary>
        /// The list is replaced at each frame, so after several steps it describes only the last
        /// one.
        /// </summary>
        public void Present(RenderFrame frame) => Found = TextOverlapCheck.Find(frame);
    }

    private static TextLabel Label(string name, string text, Vector2 at, int order)
    {
        var label = new GameObject(name).AddComponent<TextLabel>();
        label.Text = text;
        label.SortingOrder = order;
        label.Transform.Position = new Vector3(at, 0f);
        return label;
    }

    [Theory]
    [InlineData(0f, 0f, false, 1f, true)]   // one over the other
    [InlineData(3f, 0f, false, 1f, false)]  // side by side
    [InlineData(0f, 0f, true, 1f, false)]   // the upper one on an opaque board
    [InlineData(0f, 0f, true, 0.5f, true)]  // a see-through board hides nothing
    public void Crossing_texts_are_found_unless_a_board_between_them_hides_the_lower(float dx, float dy, bool board, float alpha, bool found)
    {
        using var t = ShippedFont.Host();
        var check = new Checking();
        t.Host.Renderer = check;
        // Set before the first step, so that the frames handed to the search hold their texts.
        t.Host.Rendering.Frame.RecordsTexts = true;
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        // The size is half the view's height in units, so height / 200 gives 100 pixels per unit.
        cam.OrthographicSize = t.Host.Display.Height / 200f;
        Label("lower", "告示：渡口今日不开", Vector2.Zero, 1);
        Label("upper", "今天风很大", new Vector2(dx, dy), 3);
        if (board)
        {
            // One white, opaque pixel at one pixel per unit is a one-unit square, which the scale
            // below stretches to 6 by 2 units over both labels. Its opacity therefore depends on
            // the renderer's colour alone.
            var sprite = new Sprite(new Texture(1, 1, [255, 255, 255, 255]), pixelsPerUnit: 1f);
            var r = new GameObject("board").AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.Color = new Color(0.1f, 0.1f, 0.1f, alpha);
            r.SortingOrder = 2;
            r.Transform.LocalScale = new Vector3(6f, 2f, 1f);
        }
        t.Step(2);
        Assert.Equal(found, check.Found.Count == 1);
        // The expected text is 21 characters long, so the rest of the description is left out of
        // the comparison.
        if (found) Assert.Equal("\"lower\" under \"upper\"", check.Found[0].ToString()[..21]);
    }
}
