namespace Engine.Raylib;

/// <summary>How the desktop window opens: title and initial client size in pixels.</summary>
public readonly record struct WindowOptions(string Title, int Width = 1280, int Height = 720);
