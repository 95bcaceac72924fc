using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>Seeded mutations of the shipped input actions, fed to the asset reader: nothing may escape it.</summary>
public sealed class InputActionMutationTests
{
    [Fact]
    public void Input_actions()
    {
        using var t = new TestHost();
        var shipped = Path.Combine(Text.ShippedFont.Path, "..", "..", "Input", "Controls.json");
        var inputs = new InputMutator(103, [File.ReadAllBytes(shipped)]).Take(1500);
        var escaped = ReaderFuzz.Run(inputs, i => InputActionAsset.FromJson(i.Text), t.Logs, "Engine.Input");
        Assert.True(escaped.Length == 0, escaped);
    }
}
