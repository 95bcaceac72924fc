using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineShader = Engine.Rendering.Shader;

namespace Engine.Raylib.Internal;

/// <summary>
/// Compiled programs of engine shaders, keyed by shader id, with their uniform locations by name. A shader that
/// does not compile is logged once and draws with the default program.
/// </summary>
internal sealed class GpuShaders : IDisposable
{
    private readonly Dictionary<int, Program> _programs = [];

    /// <summary>The program of a shader, or null for the default one.</summary>
    public Program? Get(EngineShader shader)
    {
        if (shader.IsDefault) return null;
        if (_programs.TryGetValue(shader.Id, out var p)) return p.Valid ? p : null;
        p = Compile(shader);
        _programs[shader.Id] = p;
        return p.Valid ? p : null;
    }

    private static unsafe Program Compile(EngineShader shader)
    {
        nint fs = Marshal.StringToCoTaskMemUTF8(shader.FragmentSource);
        Raylib_cs.Shader gpu;
        try { gpu = RL.LoadShaderFromMemory(null, (sbyte*)fs); }
        finally { Marshal.FreeCoTaskMem(fs); }
        // raylib falls back to its default program when a stage does not compile or link.
        bool valid = gpu.Id != 0 && gpu.Id != Rlgl.GetShaderIdDefault();
        if (!valid) Log.Warning($"Shader '{shader.Name}' did not compile; drawing with the default look.");
        return new Program(gpu, valid);
    }

    public void Dispose()
    {
        foreach (var p in _programs.Values)
            if (p.Valid) RL.UnloadShader(p.Gpu);
        _programs.Clear();
    }

    internal sealed class Program(Raylib_cs.Shader gpu, bool valid)
    {
        private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

        public Raylib_cs.Shader Gpu { get; } = gpu;
        public bool Valid { get; } = valid;

        /// <summary>The uniform's location, −1 when the program does not declare it (then setting it does nothing).</summary>
        public int Location(string name)
        {
            if (!_locations.TryGetValue(name, out int loc)) _locations[name] = loc = RL.GetShaderLocation(Gpu, name);
            return loc;
        }
    }
}
