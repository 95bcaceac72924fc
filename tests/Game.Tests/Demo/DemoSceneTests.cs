/*
 * Loads the shipped demo scene headless, records where its moving objects are, runs 30 frames and
 * compares. The complaints are read last, so they cover loading as well as running.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Demo;

namespace Game.Tests.Demo;

/// <summary>The demo scene as shipped in content/, loaded headless: it must read cleanly and its routines must move things.</summary>
public sealed class DemoSceneTests : IDisposable
{
    private readonly Support.ContentHost _content = new(DemoTypes.Register);
    private EngineHost Host => _content.Host;

    [Fact]
    public void Demo_scene_loads_without_complaint_spawns_its_template_and_moves()
    {
        Assert.True(Host.Scenes.LoadScene("Demo"));
        // The pinwheel is not in the scene file but spawned from a template, so frames must run
        // before it can be found; "(Clone)" marks such an instance.
        Host.StepFrames(2);

        Assert.NotNull(Camera.Main);
        var spinner = GameObject.Find("Spinner")!.Transform;
        var bobber = GameObject.Find("Bobber")!.Transform;
        var pinwheel = GameObject.Find("Pinwheel(Clone)")?.Transform;
        Assert.NotNull(pinwheel);
        Assert.Equal(new Vector3(4f, -2.5f, 0f), pinwheel.Position);
        var (spin0, bob0, pin0) = (spinner.Rotation, bobber.Position, pinwheel.Rotation);

        Host.StepFrames(30);

        Assert.NotEqual(spin0, spinner.Rotation);
        Assert.NotEqual(pin0, pinwheel.Rotation);
        // The direction is checked as well as the change, so this depends on the bobber still
        // being above its first height after 30 frames.
        Assert.True(bobber.Position.Y > bob0.Y, $"The bobber did not rise: {bob0.Y} -> {bobber.Position.Y}.");
        Assert.Equal("", _content.Complaints());
    }

    public void Dispose() => _content.Dispose();
}
