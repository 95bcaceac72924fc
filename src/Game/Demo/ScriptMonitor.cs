using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;
using OrvenaiLevelScriptSpace;

namespace Game.Demo;

/// <summary>
/// Shows the live script threads (name, group, timer, what each waits on) and the script variables, on the text
/// label of its object, kept at the left of the main camera's view. It redraws only when something changed.
/// </summary>
public sealed class ScriptMonitor : Behaviour
{
    private readonly StringBuilder _text = new();
    private TextLabel? _label;
    private int _shown = int.MinValue;

    protected override void Start() => _label = GetComponent<TextLabel>();

    /// <summary>Where the text's left edge sits, from the view's top-left corner, in world units.</summary>
    public Vector2 ViewOffset = new(0.3f, -2.2f);

    /// <summary>An opaque board drawn under the text, sized to it, so the world's signs never show through the monitor.</summary>
    public SpriteRenderer? Backing;

    private const float BackingMargin = 0.15f;

    protected override void LateUpdate()
    {
        if (_label is null) return;
        if (Camera.Main is { } cam)
        {
            var c = cam.Transform.Position;
            float h = cam.OrthographicSize;
            Transform.Position = new Vector3(c.X - h * cam.Aspect + ViewOffset.X, c.Y + h + ViewOffset.Y, 0f);
        }
        int state = State();
        if (state == _shown) return;
        _shown = state;
        _label.Text = Describe();
        FitBacking(_label.Size);
    }

    // The label's box starts at its left edge and is centred on its height; the board's sprite is one unit wide at scale 1.
    private void FitBacking(Vector2 size)
    {
        if (Backing is null || !Backing || Backing.Sprite is not { } sprite) return;
        var unit = sprite.WorldSize;
        if (unit.X <= 0f || unit.Y <= 0f) return;
        var t = Backing.Transform;
        t.LocalPosition = new Vector3(size.X / 2f, 0f, 0f);
        t.LocalScale = new Vector3((size.X + 2f * BackingMargin) / unit.X, (size.Y + 2f * BackingMargin) / unit.Y, 1f);
    }

    // A cheap summary of everything shown: it changes whenever the text would.
    private static int State()
    {
        var h = new HashCode();
        foreach (var t in OrvenaiLevelScript.threadList)
        {
            if (!t) continue;
            h.Add(t.scriptName);
            h.Add(t.currentGroupName);
            h.Add(t.timerType);
            h.Add(t.WaitingOn);
            h.Add(t.pauseScripting);
        }
        AddTable(ref h, OrvenaiLevelScript.stringVarDict);
        AddTable(ref h, OrvenaiLevelScript.boolVarDict);
        AddTable(ref h, OrvenaiLevelScript.floatVarDict);
        return h.ToHashCode();
    }

    private static void AddTable<T>(ref HashCode h, PairList<string, T> table)
    {
        for (int i = 0; i < table.Count; i++)
        {
            h.Add(table._Keys_[i]);
            h.Add(table._Values_[i]);
        }
    }

    private string Describe()
    {
        var b = _text.Clear();
        b.Append("Script threads\n");
        foreach (var t in OrvenaiLevelScript.threadList)
        {
            if (!t) continue;
            b.Append(t.scriptName).Append("  #").Append(t.currentGroupName).Append("  ").Append(t.timerType);
            if (t.WaitingOn.Length > 0) b.Append("  waits: ").Append(t.WaitingOn);
            b.Append('\n');
        }
        b.Append("Variables\n");
        Table(b, OrvenaiLevelScript.stringVarDict);
        Table(b, OrvenaiLevelScript.boolVarDict);
        Table(b, OrvenaiLevelScript.floatVarDict);
        return b.ToString();
    }

    private static void Table<T>(StringBuilder b, PairList<string, T> table)
    {
        for (int i = 0; i < table.Count; i++)
            b.Append(table._Keys_[i]).Append(" = ").Append(Convert.ToString(table._Values_[i], CultureInfo.InvariantCulture)).Append('\n');
    }
}
