using Engine.Diagnostics;
using ImGuiNET;

namespace Engine.DevGui;

/// <summary>Makes a GUI library context, or reports once that the native library cannot be loaded.</summary>
internal static class ImGuiNativeLoader
{
    public static nint TryCreateContext()
    {
        try
        {
            return ImGui.CreateContext();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or TypeInitializationException)
        {
            Log.Warning($"The GUI library could not be loaded ({e.GetType().Name}); the developer GUI stays off.");
            return 0;
        }
    }
}
