/*
 * Checks how sprite renderers get their materials from shader names and what reaches the frame.
 * Host writes a small shader file into the content folder, so that one name resolves to a real
 * shader, while the tests also use built-in and unknown names. Sharing and copying are checked on
 * the materials directly, and drawing is checked by stepping a host with a capturing renderer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Tests.Text;
using TestSupport;

namespace Engine.Tests.Rendering;

public class MaterialTests
{
    private const string Tint = "#version 330\nuniform float _Amount;\nout vec4 finalColor;\nvoid main() { finalColor = vec4(_Amount); }\n";

    /// <summary>
    /// The shader's name is its path below Shaders without the extension, so this file is found as
    /// "Test/Tint".
    /// </summary>
    private static TestHost Host() => new(dir => TestHost.WriteFile(dir, "Shaders/Test/Tint.fs", Tint));

    [Fact]
    public void A_renderers_own_copy_changes_leave_the_shared_material_alone()
    {
        using var t = Host();
        var a = new GameObject("a").AddComponent<SpriteRenderer>();
        var b = new GameObject("b").AddComponent<SpriteRenderer>();
        a.MaterialName = b.MaterialName = "Test/Tint";
        Assert.Same(a.SharedMaterial, b.SharedMaterial);
        var shared = a.SharedMaterial!;
        shared.SetFloat("_Amount", 0.25f);

        // Reading Material gives this renderer a copy of its own, while SharedMaterial on the
        // other renderer still returns the common one. Later reads must return the same copy, or
        // values set earlier would be lost.
        var own = a.Material;
        own.SetFloat("_Amount", 0.75f);
        own.EnableKeyword("INVERT");
        Assert.Equal(0.25f, shared.GetFloat("_Amount"));
        Assert.False(shared.IsKeywordEnabled("INVERT"));
        Assert.True(own.IsKeywordEnabled("INVERT"));
        Assert.Same(own, a.Material);
        Assert.Same(shared, b.SharedMaterial);
        own.DisableKeyword("INVERT");
        Assert.False(own.IsKeywordEnabled("INVERT"));
        // A property id names the same property as its text.
        own.SetFloat(Material.PropertyToID("_Amount"), 0.5f);
        Assert.Equal(0.5f, own.GetFloat("_Amount"));
    }

    [Fact]
    public void Default_looks_draw_without_a_material_and_unknown_shaders_log_once()
    {
        using var t = Host();
        t.Host.Renderer = new FrameCapture();
        new GameObject("cam").AddComponent<Camera>();
        var tex = Texture.Solid(2, 2, Color.White);
        SpriteRenderer Sprite(string material)
        {
            var r = new GameObject(material).AddComponent<SpriteRenderer>();
            r.Sprite = new Sprite(tex);
            r.MaterialName = material;
            return r;
        }
        Sprite("Sprites/Default");
        Sprite("Particles/Standard Unlit");
        Sprite("No/Such");
        Sprite("No/Such");
        var tint = Sprite("Test/Tint");
        t.Step(2);
        var quads = t.Host.Rendering.Frame.Quads.ToArray();
        Assert.Equal(5, quads.Length);
        // The two built-in looks and both sprites with the unknown name draw without a material,
        // which makes four of the five. Only the tinted sprite carries one.
        Assert.Equal(4, quads.Count(q => q.Material is null));
        Assert.Same(tint.SharedMaterial, quads.Single(q => q.Material is not null).Material);
        Assert.Single(t.Logs, l => l.Text.Contains("No/Such"));
        // Parameters nobody declares are kept and ignored, not refused.
        tint.Material.SetFloat("_Nothing", 1f);
        Assert.True(tint.Material.HasProperty("_Nothing"));
    }

    [Fact]
    public void A_shader_name_cannot_leave_the_content_folder()
    {
        using var t = Host();
        // A name that climbs out of the folder with ".." yields the default shader instead of an
        // exception.
        Assert.True(Shader.Find("../../etc/passwd").IsDefault);
        Assert.False(Shader.Find("Test/Tint").IsDefault);
    }
}
