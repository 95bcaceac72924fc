using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Demo;

namespace Game.Tests.Demo;

/// <summary>The demo scene as shipped in content/, loaded headless: it must read cleanly and its routines must move things.</summary>
public sealed class DemoSceneTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "mw-tests", Guid.NewGuid().ToString("N"));
    private readonly List<LogMessage> _logs = [];
    private readonly EngineHost _host;

    public DemoSceneTests()
    {
        _host = new EngineHost(new HostOptions { ContentRoot = Support.RepositoryContent.Find(), DataPath = _data, Seed = 1, RegisterTypes = DemoTypes.Register, LogToConsole = false });
        _host.Logger.OnMessage += _logs.Add;
    }

    [Fact]
    public void Demo_scene_loads_without_complaint_spawns_its_template_and_moves()
    {
        Assert.Equal("Demo", _host.Scenes.BuildSceneNames[0]);
        Assert.True(_host.Scenes.LoadScene("Demo"));
        _host.StepFrames(2);

        Assert.NotNull(Camera.Main);
        var spinner = GameObject.Find("Spinner")!.Transform;
        var bobber = GameObject.Find("Bobber")!.Transform;
        var pinwheel = GameObject.Find("Pinwheel(Clone)")?.Transform;
        Assert.NotNull(pinwheel);
        Assert.Equal(new Vector3(4f, -2.5f, 0f), pinwheel.Position);
        var (spin0, bob0, pin0) = (spinner.Rotation, bobber.Position, pinwheel.Rotation);

        _host.StepFrames(30);

        Assert.NotEqual(spin0, spinner.Rotation);
        Assert.NotEqual(pin0, pinwheel.Rotation);
        Assert.True(bobber.Position.Y > bob0.Y, $"The bobber did not rise: {bob0.Y} -> {bobber.Position.Y}.");
        var complaints = _logs.FindAll(m => m.Level is not LogLevel.Log);
        Assert.True(complaints.Count == 0, string.Join("\n", complaints.ConvertAll(m => m.Text)));
    }

    public void Dispose()
    {
        _host.Dispose();
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }
}
