/*
 * Gives tests a component whose fields cover different kinds of scene data and whose methods log
 * each call under the object's name.
 */
using Engine.Core;

namespace Engine.Tests.Support;

/// <summary>A registered test component with a few kinds of scene data and callable methods.</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// Static, so entries from all probes mix and outlive a test. Clear it before comparing the
    /// whole list.
    /// </summary>
    public static List<string> Calls { get; } = [];

    public int Number;
    public string Text = "";
    public GameObject? Other;
    public Probe? Peer;
    public List<int> Numbers = [];
    public EventList OnFire = new();
    public EventList<int> OnValue = new();
    public List<EventList> Responses = [];
    /// <summary>
    /// Private, but marked as scene data, and Hidden lets a test read the loaded value.
    /// </summary>
    [SerializeField] private float _hidden = 1.5f;
    public int NotData { get; set; } = 7;

    public float Hidden => _hidden;

    [SceneCallable]
    public void Hit() => Calls.Add($"{Name}.Hit");

    [SceneCallable]
    public void Add(int n) => Calls.Add($"{Name}.Add({n})");

    [SceneCallable]
    public void Place(float x, GameObject at) => Calls.Add($"{Name}.Place({x}, {at.Name})");

    /// <summary>
    /// Shares its name with the method above, so a caller must choose by the number and types of
    /// the arguments.
    /// </summary>
    [SceneCallable]
    public void Place(float x, float y, bool lit) => Calls.Add($"{Name}.Place({x}, {y}, {lit})");

    [SceneCallable]
    public void Boom() => throw new InvalidOperationException("boom");

    public void NotCallable() => Calls.Add("not callable");

    protected override void Awake() => Calls.Add($"{Name}.Awake");
    protected override void Start() => Calls.Add($"{Name}.Start");

    public static void Register(Engine.Content.TypeRegistry r) => r.Register<Probe>();
}
