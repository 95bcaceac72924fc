using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Playthrough;
using Tarnwick.BrenholtEngine;
using static Game.Tests.UI.Bubbles.BubbleLevel;

namespace Game.Tests.UI.Bubbles;

/// <summary>
/// A walker crossing the first level from the start past the Taoist, pressing nothing or confirm all the way:
/// every bubble shows only its own zone's lines, the bubbles never overdraw each other, and the bee's three
/// lines all show.
/// </summary>
public sealed class BubbleWalkTests
{
    private sealed class Checking : IRenderBackend
    {
        public List<TextOverlap> Found { get; } = [];

        // Judged between fades: a bubble fading in or out lets what is behind it show for a moment.
        public void Present(RenderFrame frame)
        {
            if (GameObject.FindObjectsByType<DialogueBox>().Any(b => b.boxCanvas!.Alpha is > 0f and < 1f)) return;
            foreach (var o in TextOverlapCheck.Find(frame))
                if (IsBubble(o.Lower) || IsBubble(o.Upper)) Found.Add(o);
        }

        private static bool IsBubble(object text) => text is Component c && c.GetComponentInParent<DialogueBox>() is not null;
    }

    // The bubble's panel in the world (its canvas's rectangle at the bubble's scale), with the arrow under it.
    private static Rect Box(DialogueBox box)
    {
        var r = box.GetComponent<RectTransform>()!.Rect;
        var s = box.Transform.LocalScale;
        var p = box.Transform.Position;
        float w = r.Width * s.X, h = r.Height * s.Y;
        return new Rect(p.X - w / 2f, p.Y - h / 2f - 0.3f, w, h + 0.3f);
    }

    [Theory]
    [InlineData(Device.KeyboardMouse, false)]
    [InlineData(Device.KeyboardMouse, true)]
    [InlineData(Device.Pad, true)]
    public void Walking_through_the_talk_zones_shows_each_bubble_its_own_lines_apart_from_the_others(Device device, bool pressing)
    {
        using var level = new BubbleLevel(device);
        var check = new Checking();
        level.C.Host.Renderer = check;
        level.C.Host.Rendering.Frame.RecordsTexts = true;
        var zones = GameObject.FindObjectsByType<DialogueZone>();
        var still = zones.Single(z => z.dialogKey == "demo_still");
        // Along the way the walker meets the zones one at a time: no two of their stretches of ground share a point.
        var stretches = zones.Where(z => z.isDialogueMode).Select(z => (z.dialogKey, z.GetComponent<Engine.Physics.Collider2D>()!.Bounds)).OrderBy(s => s.Bounds.Min.X).ToList();
        for (int i = 1; i < stretches.Count; i++)
            Assert.True(stretches[i].Bounds.Min.X > stretches[i - 1].Bounds.Max.X, $"{stretches[i - 1].dialogKey} and {stretches[i].dialogKey} share ground.");
        var beeLines = new HashSet<string>();
        var wrong = new List<string>();
        var together = new List<string>();
        void Watch()
        {
            var open = zones.Where(z => Shown(z) is not null && Alpha(z) > 0f).ToList();
            for (int i = 0; i < open.Count; i++)
                for (int j = i + 1; j < open.Count; j++)
                    if (Box(open[i]._dialogueBox!).Overlaps(Box(open[j]._dialogueBox!))) together.Add($"{open[i].dialogKey} and {open[j].dialogKey}");
            foreach (var z in zones)
            {
                if (Shown(z) is not { Length: > 0 } text) continue;
                if (!z._dialog.Any(l => DialogueZone.LineText(l).Replace("\\n", "\n", StringComparison.Ordinal) == text)) wrong.Add($"{z.dialogKey}: \"{text}\"");
                if (z == still) beeLines.Add(text);
            }
        }
        // Without presses on past the Taoist, whose bubble stays open as the walker leaves; pressing, up to him (a press there starts his talk).
        float end = pressing ? GameObject.Find("TaoistTalk")!.Transform.Position.X - 1f : GameObject.Find("NoticeZone")!.Transform.Position.X + 1f;
        for (int frame = 0; frame < 2400 && (Hero.Transform.Position.X < end || still.GameObject.ActiveSelf); frame++)
        {
            level.Hands.Hold(+1, true);
            if (pressing && frame % 20 == 0 && zones.Any(z => z._playing && z.GameObject.ActiveSelf)) level.Hands.Interact(); // confirm at every bubble
            else level.Step();
            Watch();
        }
        level.Hands.Hold(+1, false);
        Assert.True(Hero.Transform.Position.X >= end, $"The walker never got through: at {Hero.Transform.Position.X}, {Gm.GameState}, can move {Gm.CanMove}, still {still._playing} {Shown(still)}, conversation {Engine.Dialogue.DialogueSystem.Current.IsConversationActive}.");
        Assert.Empty(wrong.Distinct());
        Assert.Empty(together.Distinct());
        Assert.Empty(check.Found.Select(o => o.ToString()).Distinct());
        Assert.Equal(3, beeLines.Count);
    }
}
