using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Material = Engine.Rendering.Material;

namespace Engine.Raylib.Internal;

/// <summary>
/// Switches rlgl to a material's program and sets its parameters, keywords and the pass's lights. Lit programs
/// declare "_Ambient", "_LightCount", "_LightPos" (x, y from the bottom, inner and outer radius in pixels) and
/// "_LightColor"; "_TargetSize" gives the target's size. Undeclared uniforms are skipped.
/// </summary>
internal sealed class GpuMaterials(GpuShaders shaders, Func<Engine.Rendering.Texture, (uint Id, int Width, int Height)> textureOf) : IDisposable
{
    private readonly Vector4[] _lightPos = new Vector4[LightSet.MaxPointLights];
    private readonly Vector4[] _lightColor = new Vector4[LightSet.MaxPointLights];
    private Material? _current;
    private bool _active;

    /// <summary>Makes <paramref name="material"/> current (null: the default program); flushes the batch only on a change.</summary>
    public void Use(Material? material, in RenderPass pass, ReadOnlySpan<FrameLight> lights, int targetWidth)
    {
        if (ReferenceEquals(material, _current)) return;
        End();
        _current = material;
        if (material is null || shaders.Get(material.Shader) is not { } program) return;
        RL.BeginShaderMode(program.Gpu);
        _active = true;
        Apply(program, material, pass, lights, targetWidth);
    }

    /// <summary>Back to the default program (at the end of a pass, whose lights the next pass may not share).</summary>
    public void End()
    {
        if (_active)
        {
            Rlgl.DrawRenderBatchActive();
            RL.EndShaderMode();
        }
        _active = false;
        _current = null;
    }

    public void Dispose() => shaders.Dispose();

    private unsafe void Apply(GpuShaders.Program program, Material material, in RenderPass pass, ReadOnlySpan<FrameLight> lights, int targetWidth)
    {
        var gpu = program.Gpu;
        foreach (ref readonly var p in material.Properties)
        {
            int loc = program.Location(p.Name);
            if (loc < 0) continue;
            switch (p.Kind)
            {
                case MaterialPropertyKind.Float:
                    RL.SetShaderValue(gpu, loc, p.Value.X, ShaderUniformDataType.Float);
                    break;
                case MaterialPropertyKind.Vector:
                    RL.SetShaderValue(gpu, loc, p.Value, ShaderUniformDataType.Vec4);
                    break;
                case MaterialPropertyKind.Keyword:
                    RL.SetShaderValue(gpu, loc, p.Value.X != 0f ? 1 : 0, ShaderUniformDataType.Int);
                    break;
                case MaterialPropertyKind.Texture when p.Texture is not null:
                    var (id, w, h) = textureOf(p.Texture);
                    RL.SetShaderValueTexture(gpu, loc, new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
                    break;
            }
        }
        int size = program.Location("_TargetSize");
        if (size >= 0) RL.SetShaderValue(gpu, size, new Vector2(targetWidth, pass.TargetHeight), ShaderUniformDataType.Vec2);
        int count = program.Location("_LightCount");
        if (count < 0) return;
        int n = Math.Min(pass.LightCount, LightSet.MaxPointLights);
        for (int i = 0; i < n; i++)
        {
            ref readonly var l = ref lights[pass.LightStart + i];
            _lightPos[i] = new Vector4(l.Position.X, pass.TargetHeight - l.Position.Y, l.InnerRadius, l.OuterRadius);
            _lightColor[i] = new Vector4(l.Color.R, l.Color.G, l.Color.B, 1f);
        }
        RL.SetShaderValue(gpu, count, n, ShaderUniformDataType.Int);
        int ambient = program.Location("_Ambient");
        if (ambient >= 0) RL.SetShaderValue(gpu, ambient, new Vector4(pass.Ambient.R, pass.Ambient.G, pass.Ambient.B, 1f), ShaderUniformDataType.Vec4);
        if (n == 0) return;
        int pos = program.Location("_LightPos"), col = program.Location("_LightColor");
        if (pos >= 0) RL.SetShaderValueV(gpu, pos, _lightPos, ShaderUniformDataType.Vec4, n);
        if (col >= 0) RL.SetShaderValueV(gpu, col, _lightColor, ShaderUniformDataType.Vec4, n);
    }
}
