using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// A loom on a panel: the player picks a thread colour and weaves; each weave lays two lines of cloth in the
/// colour chosen when it began, with the beater bar and the shuttle moving. Every colour has ten lines; once all
/// thirty are woven the cloth is compared line by line with <see cref="anwser"/>, and the verdict leaves through
/// <see cref="SolvedEvent"/> or <see cref="FailEvent"/>. A plain component: a panel shell around it opens and
/// closes it, and it saves nothing.
/// </summary>
public class LoomMachine : Behaviour
{
    public const string RedThread = "red", YellowThread = "yellow", BlueThread = "blue";
    private static readonly string[] Threads = [RedThread, YellowThread, BlueThread];
    public const int Lines = 30;
    public const float BarRest = 336f, BarStep = 80f, BarTick = 0.01f, BarClose = 1f, BarRise = 15f, ShuttleWait = 0.5f;
    public const float ResetDepth = -450f;
    public const string ShuttleLeft = "梭子左移", ShuttleRight = "梭子右移";

    public Sprite?[] cloth = new Sprite?[Lines];
    public Sprite?[] cloth_red = new Sprite?[10];
    public Sprite?[] cloth_yellow = new Sprite?[10];
    public Sprite?[] cloth_blue = new Sprite?[10];

    public Dictionary<string, int> line_count = [];
    public Dictionary<string, int> line_total_count = [];
    public int line_total = Lines;

    public GameObject? cloth_object;

    /// <summary>How low the beater bar goes: deeper at the start than after <see cref="Reset"/>, and a little less deep after every line.</summary>
    public float bar_bottom_y_value = 88f;

    public GameObject? BarTop;
    public GameObject? BarBottom;
    public GameObject? LineTemplate;

    /// <summary>The shuttle, with its states <see cref="ShuttleLeft"/> and <see cref="ShuttleRight"/>.</summary>
    public GameObject? Suozi;
    public float SuoziIncrementVal = 30f;

    /// <summary>The thread shown in the chosen colour.</summary>
    public GameObject? line;
    public Color Blue = new(0.25f, 0.4f, 0.8f);
    public Color Yellow = new(0.9f, 0.75f, 0.25f);
    public Color Red = new(0.8f, 0.2f, 0.2f);

    /// <summary>Lines left of each colour, each label inside its colour's button.</summary>
    public TextGraphic? RedLabel;
    public TextGraphic? YellowLabel;
    public TextGraphic? BlueLabel;

    public string current_color = "";
    public GameObject? WeaveBtn;

    public EventList SolvedEvent = new();
    public EventList FailEvent = new();

    public string[] anwser =
    [
        RedThread, RedThread, RedThread, RedThread, YellowThread, YellowThread, BlueThread, BlueThread, BlueThread, BlueThread,
        BlueThread, BlueThread, YellowThread, YellowThread, YellowThread, YellowThread, BlueThread, BlueThread, RedThread, RedThread,
        RedThread, RedThread, BlueThread, BlueThread, YellowThread, YellowThread, YellowThread, YellowThread, RedThread, RedThread,
    ];

    /// <summary>The woven cloth, line by line; empty where nothing is woven yet.</summary>
    public string[] attempt = Enumerable.Repeat("", Lines).ToArray();

    // The waits a weave yields, made once: the bar's ticks run every frame of a weave.
    private readonly WaitForSeconds _tick = new(BarTick), _crossing = new(ShuttleWait);

    protected override void Start()
    {
        foreach (var c in Threads)
        {
            line_count[c] = 0;
            line_total_count[c] = 10;
        }
        SetStringColor(RedThread);
    }

    [SceneCallable]
    public void SetStringColor(string color)
    {
        if (ColourOf(color) is not { } c) return;
        if (line?.GetComponent<Image>() is { } image) image.Color = c;
        current_color = color;
    }

    [SceneCallable]
    public void Weave()
    {
        // Nine lines of a colour leave too few for another weave of two.
        if (Count(current_color) >= Total(current_color) - 1) return;
        int n = Woven();
        if (n + 1 >= attempt.Length) return;
        attempt[n] = attempt[n + 1] = current_color;
        StartCoroutine(PushBar(bar_bottom_y_value, current_color));
    }

    /// <summary>One weave: the bar beats twice, laying a line of <paramref name="color"/> each time, the shuttle crossing between.</summary>
    public virtual IEnumerator PushBar(float bottom_y, string color)
    {
        WeaveBtn?.SetActive(false);
        Suozi?.GetComponent<Animator>()?.Play(ShuttleLeft);
        yield return _crossing;
        yield return MoveBar(bottom_y);
        LayLine(color);
        line_count[color] = Count(color) + 1;
        yield return MoveBar(BarRest);
        bar_bottom_y_value += BarRise;
        Suozi?.GetComponent<Animator>()?.Play(ShuttleRight);
        yield return _crossing;
        yield return MoveBar(bottom_y);
        LayLine(color);
        if (Total(color) == Count(color) + 1 && ButtonOf(color) is { } button) button.Interactable = false;
        line_count[color] = Count(color) + 1;
        if (Suozi is not null)
        {
            var p = Suozi.Transform.LocalPosition;
            Suozi.Transform.LocalPosition = new Vector3(0f, p.Y + SuoziIncrementVal, 0f);
        }
        yield return MoveBar(BarRest);
        bar_bottom_y_value += BarRise;
        WeaveBtn?.SetActive(true);
        Log.Info($"The loom '{GameObject.Name}' has woven {Woven()} of {Lines} lines.", this);
        if (Woven() == Lines)
        {
            bool match = attempt.AsSpan().SequenceEqual(anwser);
            Log.Info($"The cloth of the loom '{GameObject.Name}' {(match ? "matches" : "does not match")} its pattern.", this);
            if (match) SolvedEvent.Invoke();
            else FailEvent.Invoke();
        }
    }

    /// <summary>Clears the cloth. A weave under way goes on: a further reset after it clears what it laid.</summary>
    [SceneCallable]
    public void Reset()
    {
        foreach (var c in Threads) line_count[c] = 0;
        if (cloth_object is not null)
            for (int i = cloth_object.Transform.ChildCount - 1; i >= 0; i--) Destroy(cloth_object.Transform.GetChild(i).GameObject);
        foreach (var c in Threads)
        {
            if (ButtonOf(c) is { } button) button.Interactable = true;
            LabelOf(c)?.SetText(Total(c).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (Suozi is not null) Suozi.Transform.LocalPosition = Vector3.Zero;
        bar_bottom_y_value = ResetDepth;
        Array.Fill(attempt, "");
    }

    private IEnumerator MoveBar(float y)
    {
        if (BarTop is null) yield break;
        var target = new Vector3(0f, y, 0f);
        while (Vector3.Distance(BarTop.Transform.LocalPosition, target) > BarClose)
        {
            BarTop.Transform.LocalPosition = MoveTowards(BarTop.Transform.LocalPosition, target, BarStep);
            yield return _tick;
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float most)
    {
        var d = to - from;
        float length = d.Length();
        return length <= most ? to : from + d / length * most;
    }

    // A new line on top of the cloth: the k-th line picture of its colour.
    private void LayLine(string color)
    {
        int k = Count(color);
        LabelOf(color)?.SetText((9 - k).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (LineTemplate is null || cloth_object is null) return;
        var woven = Instantiate(LineTemplate, cloth_object.Transform);
        woven.Transform.LocalPosition = Vector3.Zero;
        woven.Transform.SetAsFirstSibling();
        woven.SetActive(true);
        var pictures = SpritesOf(color);
        if (woven.GetComponent<Image>() is { } image && k >= 0 && k < pictures.Length) image.Sprite = pictures[k];
    }

    private int Woven() => Count(RedThread) + Count(YellowThread) + Count(BlueThread);

    private int Count(string color) => line_count.GetValueOrDefault(color);

    private int Total(string color) => line_total_count.GetValueOrDefault(color);

    private Color? ColourOf(string color) => color switch { RedThread => Red, YellowThread => Yellow, BlueThread => Blue, _ => null };

    private Sprite?[] SpritesOf(string color) => color switch { RedThread => cloth_red, YellowThread => cloth_yellow, _ => cloth_blue };

    private TextGraphic? LabelOf(string color) => color switch { RedThread => RedLabel, YellowThread => YellowLabel, BlueThread => BlueLabel, _ => null };

    private Button? ButtonOf(string color) => LabelOf(color)?.GetComponentInParent<Button>(true);
}
