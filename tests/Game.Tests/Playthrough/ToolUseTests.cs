namespace Game.Tests.Playthrough;

/// <summary>The HUD's tools used by keys and the pointer, and by a finger.</summary>
public sealed class ToolUseTests
{
    [Theory]
    [InlineData(Device.KeyboardMouse, ToolUse.KeysThenClick)]
    [InlineData(Device.Touch, ToolUse.FingerTap)]
    [InlineData(Device.Touch, ToolUse.FingerDrag)]
    public void The_fire_burns_the_log(Device device, ToolUse how)
    {
        using var play = new Playthrough(device);
        play.UseTheFireOnTheLog(how);
    }
}
