/*
 * Logs callbacks in the order they arrive, across all instances, so tests can compare sequences
 * between objects.
 */
using Engine.Core;

namespace Engine.Tests.Support;

/// <summary>A behaviour that writes every life-cycle callback it gets into a shared list.</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// Static and never cleared here, so a test must empty it first.
    /// </summary>
    public static List<string> Events { get; } = [];
    /// <summary>
    /// Read when a callback runs: one that comes before it is set logs only ".Awake".
    /// </summary>
    public string Label = "";

    protected override void Awake() => Events.Add(Label + ".Awake");
    protected override void OnEnable() => Events.Add(Label + ".OnEnable");
    protected override void Start() => Events.Add(Label + ".Start");
    protected override void Update() => Events.Add(Label + ".Update");
    protected override void LateUpdate() => Events.Add(Label + ".LateUpdate");
    protected override void FixedUpdate() => Events.Add(Label + ".FixedUpdate");
    protected override void OnDisable() => Events.Add(Label + ".OnDisable");
    protected override void OnDestroy() => Events.Add(Label + ".OnDestroy");
}
