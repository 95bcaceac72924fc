/*
 * Loads the real UI gallery scene from the repository's content as a smoke test. The needed files
 * are copied into the test host's own content folder before the host starts using it, then the
 * scene is loaded by name, stepped for three frames with a capturing renderer, and drawn once more
 * into a separate frame. Any log at Warning or above fails the test.
 */
using Engine.Diagnostics;
using Engine.Tests.Support;
using Engine.Tests.Text;
using Engine.UI;

namespace Engine.Tests.UI;

public class GalleryTests
{
    [Fact]
    public void The_gallery_scene_loads_cleanly_and_draws()
    {
        // The content folder is two levels above the shipped font file.
        var repoContent = Path.GetDirectoryName(Path.GetDirectoryName(ShippedFont.Path))!;
        using var t = new TestHost(dir =>
        {
            ShippedFont.CopyInto(dir);
            File.Copy(Path.Combine(repoContent, "BuildScenes.json"), Path.Combine(dir, "BuildScenes.json"));
            // The scene keeps its place under Scenes, as in the repository.
            Directory.CreateDirectory(Path.Combine(dir, "Scenes"));
            File.Copy(Path.Combine(repoContent, "Scenes", "UIGallery.scene.json"), Path.Combine(dir, "Scenes", "UIGallery.scene.json"));
        });
        var capture = new FrameCapture();
        t.Host.Renderer = capture;
        Assert.True(t.Host.Scenes.LoadScene("UIGallery"));
        t.Step(3);
        // Materials and per-camera passes add no batch to plain sprites, text and canvases.
        Assert.True(capture.Batches > 0);
        Assert.Equal(capture.TextureAndClipBatches, capture.Batches);

        Assert.DoesNotContain(t.Logs, m => m.Level >= LogLevel.Warning);
        var frame = new Engine.Rendering.RenderFrame();
        UISystem.Current.DrawAll(frame);
        Assert.True(frame.Count > 100);
        var dropdown = Engine.Core.GameObject.FindFirstObjectByType<Dropdown>()!;
        Assert.Equal("简体中文", dropdown.CaptionText!.Text);
        dropdown.Show();
        Assert.Equal(18, dropdown.ListObject!.GetComponent<Canvas>()!.SortingOrder);
    }
}
