namespace Game.Tests.Playthrough;

/// <summary>Presses on what the interface draws stay off the world, with the mouse and with a finger.</summary>
public sealed class InterfacePressTests
{
    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Touch)]
    public void A_press_on_the_interface_never_walks_the_hero(Device device)
    {
        using var play = new Playthrough(device);
        play.PressTheInterfaceAndStandStill();
    }
}
