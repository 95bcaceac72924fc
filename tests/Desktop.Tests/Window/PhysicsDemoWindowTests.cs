using Desktop.Tests.Support;
using static Desktop.Tests.Support.Screenshot;

namespace Desktop.Tests.Window;

/// <summary>
/// The physics demo in the real window: after a short run the box is lower than where it started. From
/// content/Scenes/PhysicsDemo.scene.json: a camera of half-height 5 that never looks above y = 8 (its top
/// boundary), so its centre is at y = 3 or below; the box (0.8 units across) starts with its centre at y = 7.
/// </summary>
public sealed class PhysicsDemoWindowTests : IDisposable
{
    private const float CameraHalfHeight = 5f, HighestCameraY = 3f;
    private const float BoxStartTop = 7.4f;
    // The crate's face colour in its PNG (content/Sprites/Physics/Box.png), inset 5 of its 64 pixels from the edge.
    private const float FaceInset = 5f / 64f * 0.8f;
    private static readonly (byte R, byte G, byte B) BoxFace = (0x3A, 0x86, 0xFF);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void Box_falls_from_where_it_starts()
    {
        var image = Take(_dir, "physics", 90, "--scene", "PhysicsDemo");

        int top = TopmostRow(image, BoxFace);
        Assert.True(top >= 0, "The box's face colour is nowhere on screen.");
        // With the camera at its highest the start row is the highest the face can ever be seen at; a camera
        // lower down puts everything lower on screen, so a face found below it has fallen in the world.
        float ppu = PixelsPerUnit(image, CameraHalfHeight);
        float startRow = image.Height / 2f - (BoxStartTop - FaceInset - HighestCameraY) * ppu;
        float fallen = (top - startRow) / ppu;
        Assert.True(fallen > 1f / 6f, $"The box's face begins at row {top}, {fallen:0.00} units below its start row {startRow:0}: it did not fall.");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
