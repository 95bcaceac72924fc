using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Dialogue;
using Engine.Rendering;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

namespace Game.Demo;

/// <summary>
/// Demo: shows what the hero hears without speakers and how fast the game runs, on the text label of its object
/// kept at the top-left corner of the main camera's view: the sound state groups, the hero's footstep surface, the
/// listener's depth and the time scale, each line headed by a text of the interface table. It reads them four times a second and redraws only on a change.
/// </summary>
public sealed class BehaviourReadout : Behaviour
{
    private TextLabel? _label;
    private float _next;

    // What the text was last made from: it is made again only when one of these changes, so a steady frame costs nothing.
    private uint[] _shownStates = [];
    private uint _shownFootstep;
    private int _shownZ, _shownScale;
    private string? _shownLanguage;

    /// <summary>The state groups shown, each headed by the interface text "SoundReadout_" + its name.</summary>
    public string[] Groups = ["Room", "Cave", "AMB"];

    /// <summary>Where the text's left edge sits, from the view's top-left corner, in world units.</summary>
    public Vector2 ViewOffset = new(0.3f, -1.0f);

    protected override void Start() => _label = GetComponent<TextLabel>();

    protected override void LateUpdate()
    {
        if (_label is null) return;
        if (Camera.Main is { } cam)
        {
            var c = cam.Transform.Position;
            float h = cam.OrthographicSize;
            Transform.Position = new Vector3(c.X - h * cam.Aspect + ViewOffset.X, c.Y + h + ViewOffset.Y, 0f);
        }
        if (GameTime.UnscaledTime < _next) return;
        _next = GameTime.UnscaledTime + 0.25f;
        if (!Changed()) return;
        var shown = Describe();
        if (_label.Text == shown) return;
        _label.Language = DialogueSystem.Current.Language;
        _label.Text = shown;
    }

    /// <summary>Whether anything the readout shows differs from when it last wrote its text; remembers it.</summary>
    private bool Changed()
    {
        var audio = AudioSystem.Current;
        bool changed = false;
        if (_shownStates.Length != Groups.Length)
        {
            _shownStates = new uint[Groups.Length];
            changed = true;
        }
        for (int i = 0; i < Groups.Length; i++) changed |= Swap(ref _shownStates[i], audio.GetState(Groups[i]));
        var hero = GameManager.HasInstance && GameManager.Instance.Player is { } p && p ? p.GameObject : null;
        changed |= Swap(ref _shownFootstep, hero is null ? uint.MaxValue : audio.GetSwitch("Footstep", hero));
        changed |= Swap(ref _shownZ, (int)MathF.Round(audio.Listener is { } l && l ? l.Offset.Z : 0f));
        changed |= Swap(ref _shownScale, (int)MathF.Round(GameTime.TimeScale * 100f));
        var language = DialogueSystem.Current.Language;
        changed |= !ReferenceEquals(_shownLanguage, language);
        _shownLanguage = language;
        return changed;
    }

    private static bool Swap<T>(ref T shown, T now) where T : IEquatable<T>
    {
        if (shown.Equals(now)) return false;
        shown = now;
        return true;
    }

    /// <summary>The readout's lines as they stand now.</summary>
    public string Describe()
    {
        var audio = AudioSystem.Current;
        var dialogue = DialogueSystem.Current;
        var lines = new List<string>(Groups.Length + 3);
        foreach (var group in Groups) lines.Add(Line(dialogue, group, NameOf(audio, audio.GetState(group))));
        var hero = GameManager.HasInstance && GameManager.Instance.Player is { } p && p ? p.GameObject : null;
        lines.Add(Line(dialogue, "Footstep", hero is null ? "-" : NameOf(audio, audio.GetSwitch("Footstep", hero))));
        float z = audio.Listener is { } l && l ? l.Offset.Z : 0f;
        lines.Add(Line(dialogue, "ListenerZ", z.ToString("0", CultureInfo.InvariantCulture)));
        lines.Add(Line(dialogue, "TimeScale", GameTime.TimeScale.ToString("0.00", CultureInfo.InvariantCulture)));
        return string.Join("\n", lines);
    }

    private static string Line(DialogueSystem dialogue, string what, string value) => $"{dialogue.GetText("SoundReadout_" + what)}  {value}";

    private static string NameOf(AudioSystem audio, uint id) => id == 0 ? "-" : audio.NameOfId(id) ?? "?";
}
