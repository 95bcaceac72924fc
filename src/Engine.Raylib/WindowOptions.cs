namespace Engine.Raylib;

/// <summary>
/// How the desktop window opens: title and initial client size in pixels. <paramref name="MouseAsTouch"/>
/// makes the mouse the only touch screen (no mouse device), so touch play can be tried on a desktop.
/// </summary>
public readonly record struct WindowOptions(string Title, int Width = 1280, int Height = 720, bool MouseAsTouch = false);
