using Engine.Input;
using Engine.Tests.Support;

namespace Engine.Tests.Input;

/// <summary>A headless host fed by a device script, with its input layer made.</summary>
internal sealed class InputFixture : IDisposable
{
    public ScriptedInput Devices { get; } = new();
    public TestHost Test { get; }
    public InputSystem Input { get; }
    public List<string> Log { get; } = [];

    public InputFixture()
    {
        Test = new TestHost(input: Devices);
        Input = InputSystem.Of(Test.Host);
    }

    public void Step(int frames = 1, float dt = 1f / 60f) => Test.Step(frames, dt);

    /// <summary>Writes every notice of <paramref name="action"/> into <see cref="Log"/> as "phase:control:device".</summary>
    public InputAction Record(InputAction action)
    {
        action.Started += c => Log.Add($"started:{c.Control?.Name}:{c.Device?.Name}");
        action.Performed += c => Log.Add($"performed:{c.Control?.Name}:{c.Device?.Name}");
        action.Canceled += c => Log.Add($"canceled:{c.Control?.Name}:{c.Device?.Name}");
        return action;
    }

    public void Dispose() => Test.Dispose();
}
