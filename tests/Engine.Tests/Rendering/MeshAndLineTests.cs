/*
 * Checks how lines and meshes become vertices and indices in the frame's shared buffers. Scene
 * supplies a capturing renderer and a camera whose scale makes one unit 100 pixels. Each test
 * steps the host and then reads the items, whose index ranges point into those buffers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Tests.Text;
using TestSupport;

namespace Engine.Tests.Rendering;

public class MeshAndLineTests
{
    private static TestHost Scene()
    {
        var t = new TestHost();
        t.Host.Renderer = new FrameCapture();
        new GameObject("cam").AddComponent<Camera>().OrthographicSize = 5.4f; // 100 pixels per unit
        return t;
    }

    [Fact]
    public void A_mesh_adds_its_triangles_in_target_pixels_after_earlier_items()
    {
        using var t = Scene();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f)]);
        line.StartWidth = 0.2f;
        line.EndWidth = 0.4f;
        line.EndColor = Color.Red;
        var mesh = new GameObject("fan").AddComponent<MeshRenderer>();
        // The higher order puts the mesh after the line, which the item and vertex positions
        // checked below depend on.
        mesh.SortingOrder = 1;
        mesh.Transform.Position = new Vector3(1f, 1f, 0f);
        mesh.Mesh = new Mesh
        {
            Vertices = [Vector3.Zero, new(1f, 0f, 0f), new(0f, 1f, 0f), new(-1f, 0f, 0f)],
            Triangles = [0, 1, 2, 0, 2, 3],
            Colors = [Color.White, Color.Red, Color.Green, Color.Blue],
        };
        t.Step();
        var frame = t.Host.Rendering.Frame;
        var items = frame.Quads.ToArray();
        Assert.Equal(2, items.Length);
        // The line: two corners per point, width from 20 to 40 pixels, colour from white to red.
        var lv = frame.Vertices.Slice(0, 4).ToArray();
        Assert.Equal(20f, Vector2.Distance(lv[0].Position, lv[1].Position), 3);
        Assert.Equal(40f, Vector2.Distance(lv[2].Position, lv[3].Position), 3);
        Assert.Equal(Color.Red, lv[3].Color);
        Assert.Equal(6, items[0].IndexCount);
        // The mesh's indices are stored after the line's vertices.
        Assert.Equal(6, items[1].IndexCount);
        // The line already holds vertices 0 to 3, so each mesh index is moved up by 4: 0, 1, 2
        // becomes 4, 5, 6.
        Assert.Equal([4, 5, 6, 4, 6, 7], frame.Indices.Slice(items[1].IndexStart, 6).ToArray());
        // The mesh's first vertex lies at its origin, one unit right and one up: 960 + 100 = 1060
        // and 540 - 100 = 440, since y grows downwards in pixels.
        Assert.Equal(new Vector2(1060f, 440f), frame.Vertices[4].Position);
        Assert.Equal(Color.Blue, frame.Vertices[7].Color);
    }

    [Fact]
    public void A_mesh_with_an_index_past_its_vertices_is_skipped_with_one_log_line()
    {
        using var t = Scene();
        var mesh = new GameObject("bad").AddComponent<MeshRenderer>();
        // Two vertices allow only indices 0 and 1, so the 2 makes the mesh invalid. The whole mesh
        // is dropped, leaving the frame empty, and three frames still give a single message.
        mesh.Mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX], Triangles = [0, 1, 2] };
        t.Step(3);
        Assert.Equal(0, t.Host.Rendering.Frame.Count);
        Assert.Single(t.Logs, l => l.Text.Contains("triangle index"));
    }
}
