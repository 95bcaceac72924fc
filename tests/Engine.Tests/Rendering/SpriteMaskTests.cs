/*
 * Checks that sprites with a mask interaction are drawn through a mask texture once a mask exists,
 * and fall back to simple rules when there is none. The same three sprites are stepped twice,
 * first without a mask and then with one. In the second frame the first pass fills the mask
 * texture and the next draws the sprites that sample it.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Tests.Text;
using TestSupport;

namespace Engine.Tests.Rendering;

public class SpriteMaskTests
{
    [Fact]
    public void Masked_sprites_draw_inside_or_outside_through_the_mask_texture()
    {
        using var t = new TestHost();
        t.Host.Renderer = new FrameCapture();
        new GameObject("cam").AddComponent<Camera>();
        var sprite = new Sprite(Texture.Solid(4, 4, Color.White));
        // The three sprites have equal sorting and are drawn in the order they are made, which the
        // indices into the drawn quads below rely on.
        SpriteRenderer Make(SpriteMaskInteraction i)
        {
            var r = new GameObject(i.ToString()).AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.MaskInteraction = i;
            return r;
        }
        var inside = Make(SpriteMaskInteraction.VisibleInsideMask);
        var outside = Make(SpriteMaskInteraction.VisibleOutsideMask);
        var plain = Make(SpriteMaskInteraction.None);

        t.Step();
        // Without a mask nothing is inside one: the inside sprite is not drawn, the outside one draws plainly.
        var quads = t.Host.Rendering.Frame.Quads.ToArray();
        Assert.Equal(2, quads.Length);
        Assert.All(quads, q => Assert.Null(q.Material));

        var mask = new GameObject("mask").AddComponent<SpriteMask>();
        mask.Sprite = sprite;
        mask.Transform.LocalScale = new System.Numerics.Vector3(1f, 0.5f, 1f);
        t.Step();
        var frame = t.Host.Rendering.Frame;
        var passes = frame.Passes.ToArray();
        var masks = t.Host.Rendering.Masks;
        Assert.Same(masks.Texture!.Texture, passes[0].Target);
        Assert.Equal(1, passes[0].Count);
        // The mask's quad follows its scale: half as tall as the sprite.
        var m = frame.Quads[passes[0].Start];
        // Offset 2 is the plain sprite, which has the same picture at full scale and so gives the
        // height to compare with.
        var s = frame.Quads[passes[1].Start + 2];
        Assert.Equal((s.P1.Y - s.P0.Y) / 2f, m.P1.Y - m.P0.Y, 3);
        var drawn = frame.Quads.Slice(passes[1].Start, passes[1].Count).ToArray();
        Assert.Equal(3, drawn.Length);
        var insideMat = drawn[0].Material!;
        var outsideMat = drawn[1].Material!;
        Assert.Null(drawn[2].Material);
        Assert.Equal(MaskSet.MaskedShader, insideMat.Shader.Name);
        // Both masked sprites use the mask shader, and this keyword alone is what the test expects
        // to tell outside from inside.
        Assert.False(insideMat.IsKeywordEnabled("MASK_OUTSIDE"));
        Assert.True(outsideMat.IsKeywordEnabled("MASK_OUTSIDE"));
        Assert.Same(masks.Texture.Texture, insideMat.GetTexture("_MaskTex"));
        _ = (inside, outside, plain);
    }
}
