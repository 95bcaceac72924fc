using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>The engine's count of live textures: made, let go by their render texture, collected.</summary>
[Collection(Support.SteadyStateCollection.Name)] // the count is the process's: no other test may make textures meanwhile
public class LiveTextureTests
{
    [Fact]
    public void Textures_count_in_when_made_and_out_when_released_or_collected()
    {
        Settle();
        var before = Texture.Live;
        var kept = new Texture(8, 4);
        var target = new RenderTexture(16, 16);
        target.Create();
        MakeAndDrop();
        Assert.Equal((before.Count + 3, before.Bytes + (8 * 4 + 16 * 16 + 2 * 2) * 4), Texture.Live);

        Settle();
        Assert.Equal((before.Count + 2, before.Bytes + (8 * 4 + 16 * 16) * 4), Texture.Live);
        target.Release();
        Settle(); // the let-go texture is collected too, and is not counted out twice
        Assert.Equal((before.Count + 1, before.Bytes + 8 * 4 * 4), Texture.Live);
        GC.KeepAlive(kept);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void MakeAndDrop() => _ = new Texture(2, 2);

    private static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
