/*
 * Builds a mirrored view of the scene once and refreshes it every frame. Start gets a camera,
 * takes or makes the child object, allocates the texture, sets up the camera and creates mesh and
 * material, in that order because the later steps read fields the earlier ones set. Update first
 * has UpdateScreenQuad follow the target camera and refill the mesh, then sends the tunable fields
 * to the material. Without a target camera Start leaves the private fields null, and the methods
 * that run later test for that before they act.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Rendering;
using Engine.Timing;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// A reflective water surface: a camera on this object draws the scene around the water line into a texture,
/// and a quad on the child "WaterPlane" shows that texture mirrored, tinted and rippled by "Unlit/WaterShader".
/// The level manager moves, hides, saves and restores it; without a target camera it builds nothing.
/// </summary>
public partial class WaterFX : Behaviour
{
    /// <summary>Divisor of the reflection texture's size.</summary>
    public enum QualityLevel
    {
        /// <summary>
        /// The value itself is the divisor: at E_MEDIUM a view of 1920 by 1080 pixels gives a
        /// texture of 480 by 270.
        /// </summary>
        E_MAX = 1,
        E_BEST = 2,
        E_MEDIUM = 4,
        E_LOW = 8,
    }

    public const string ShaderName = "Unlit/WaterShader";

    /// <summary>The camera whose view is reflected.</summary>
    public Camera? m_targetCamera;
    public int m_cullingMask = -1;
    public string m_sortingLayer = "Default";
    public int m_sortingOrderInLayer;
    public QualityLevel m_qualityLevel = QualityLevel.E_BEST;

    /// <summary>Height of the water surface in world units.</summary>
    public float m_yPosition;
    public float m_zOffset;
    public float m_distorsionAmount = 0.1f;
    public bool m_perspectiveLink;

    /// <summary>Point filtering of the displacement maps.</summary>
    public bool m_pixelated;
    public float m_waterSpeed1 = 0.4f;
    public float m_waterSpeed2 = 0.2f;
    public Texture? m_displacementMap1;
    public Texture? m_displacementMap2;
    public float m_transparency = 1f;
    public Color m_waterTint = Color.White;
    public RenderTexture? m_waterPlane;
    public TextureFilter m_displacementFilterMode = TextureFilter.Bilinear;

    /// <summary>Share of the quad covered by water.</summary>
    public float m_waterHeight = 0.5f;

    /// <summary>How much more the reflection camera sees than the target camera.</summary>
    public float m_borderIncreaseCoef = 1.2f;
    /// <summary>
    /// Full width of the reflection camera's view, rewritten by each completed UpdateScreenQuad and
    /// read by Update for the horizontal offset; a value set from outside does not last.
    /// </summary>
    public float m_orthographicWidth;
    public GameObject? m_waterObject;
    public bool m_horizontalFlip;
    public bool m_verticalFlip = true;

    private Camera? _reflectionCamera;
    private MeshRenderer? _renderer;
    private Mesh? _mesh;
    private Material? _material;
    private Color _quadColor = Color.White;
    /// <summary>
    /// These arrays are allocated once in BuildQuad and refilled in place, so the refresh each
    /// frame creates no new ones.
    /// </summary>
    private Vector3[]? _vertices;
    private Vector3[]? _normals;
    private Vector2[]? _uvs;
    private int[]? _triangles;
    private Color[]? _colors;

    /// <summary>The camera drawing the reflection; null until built.</summary>
    public Camera? ReflectionCamera => _reflectionCamera;

    /// <summary>The quad's material; null until built.</summary>
    public Material? WaterMaterial => _material;

    /// <summary>The quad's mesh; null until built.</summary>
    public Mesh? WaterMesh => _mesh;

    protected override void Start()
    {
        _reflectionCamera = GetComponent<Camera>() ?? GameObject.AddComponent<Camera>();
        var target = m_targetCamera;
        if (target is null || !target)
        {
            Log.Warning($"WaterFX '{Name}' has no target camera; the water is not built.");
            _reflectionCamera.Enabled = false;  // it would draw over the screen
            // With the field null, OnEnable cannot switch this camera back on and UpdateScreenQuad
            // returns early.
            _reflectionCamera = null;
            return;
        }
        TakeWaterObject();
        // The lower bound of 1 keeps a field value of 0, which the enum does not name, from
        // dividing by zero below.
        int q = Math.Max(1, (int)m_qualityLevel);
        // The size is taken once, so m_qualityLevel has to be set before Start runs.
        m_waterPlane = new RenderTexture((int)target.PixelWidth / q, (int)target.PixelHeight / q, 16);
        PlaceReflectionCamera(target);
        BuildQuad();
        UpdateScreenQuad();
    }

    /// <summary>
    /// A single child is reused whatever its name. With several children it is unclear which is the
    /// water, so all are destroyed and a new one is made; with none, an object already assigned to
    /// m_waterObject is kept.
    /// </summary>
    private void TakeWaterObject()
    {
        var t = Transform;
        if (t.ChildCount > 1)
        {
            // Counting down keeps the remaining indexes valid even if a destroyed child leaves the
            // list at once.
            for (int i = t.ChildCount - 1; i >= 0; i--) Destroy(t.GetChild(i).GameObject);
            // The field may point at one of the children just destroyed; clearing it forces a new
            // object below.
            m_waterObject = null;
        }
        else if (t.ChildCount == 1)
        {
            m_waterObject = t.GetChild(0).GameObject;
        }
        if (m_waterObject is null || !m_waterObject)
        {
            m_waterObject = new GameObject("WaterPlane") { Layer = GameObject.Layer };
            m_waterObject.Transform.SetParent(t, false);
        }
    }

    private void PlaceReflectionCamera(Camera target)
    {
        var cam = _reflectionCamera!;
        // CopyFrom overwrites this camera's settings, so the position is saved before it and put
        // back after it. The water's own viewport, texture, mask and size must also stay below the
        // copy, or the target's values would replace them.
        var position = cam.Transform.Position;
        cam.CopyFrom(target);
        cam.Viewport = new Rect(0, 0, 1, 1);
        cam.Transform.Position = position;
        cam.TargetTexture = m_waterPlane;
        cam.CullingMask = m_cullingMask;
        cam.LookIndex = 0;
        cam.OrthographicSize = target.OrthographicSize * m_borderIncreaseCoef;
    }

    private void BuildQuad()
    {
        var water = m_waterObject!;
        _renderer = water.GetComponent<MeshRenderer>() ?? water.AddComponent<MeshRenderer>();
        _mesh = new Mesh();
        // The vertices are rewritten every frame, which is what a dynamic mesh is meant for.
        _mesh.MarkDynamic();
        _renderer.Mesh = _mesh;
        _renderer.SortingLayerName = m_sortingLayer;
        _renderer.SortingOrder = m_sortingOrderInLayer;
        _renderer.Texture = m_waterPlane!.Texture;
        _material = new Material(ShaderName);
        if (_material.IsDefaultLook) Log.Warning($"WaterFX '{Name}': shader {ShaderName} is missing; the reflection draws unrippled.");
        _material.SetTexture(MainTexId, m_waterPlane.Texture);
        // The flags tell the shader which maps to use. They are set only here, so a map has to be
        // assigned before Start.
        _material.SetFloat(DispMap1OnId, m_displacementMap1 is null ? 0f : 1f);
        _material.SetFloat(DispMap2OnId, m_displacementMap2 is null ? 0f : 1f);
        if (m_displacementMap1 is not null) _material.SetTexture(DispMap1Id, m_displacementMap1);
        if (m_displacementMap2 is not null) _material.SetTexture(DispMap2Id, m_displacementMap2);
        if (m_displacementMap1 is null || m_displacementMap2 is null)
            Log.Warning($"WaterFX '{Name}': a displacement map is missing; it is left out of the ripples.");
        _renderer.Material = _material;
        _vertices = new Vector3[4];
        _normals = new Vector3[4];
        _uvs = new Vector2[4];
        _triangles = new int[6];
        _colors = new Color[4];
        for (int i = 0; i < 4; i++) _normals[i] = -Vector3.UnitZ;
    }

    /// <summary>Places the reflection camera at the water line under the target camera and refills the quad.</summary>
    [SceneCallable]
    public void UpdateScreenQuad()
    {
        var target = m_targetCamera;
        var cam = _reflectionCamera;
        if (target is null || !target || cam is null || !cam || _mesh is null || _vertices is null || _normals is null || _uvs is null
            || _triangles is null || _colors is null)
            return;
        // Derived from m_pixelated on each call, so a filter mode written directly to the field is
        // overwritten.
        m_displacementFilterMode = m_pixelated ? TextureFilter.Point : TextureFilter.Bilinear;
        if (m_displacementMap1 is not null) m_displacementMap1.Filter = m_displacementFilterMode;
        if (m_displacementMap2 is not null) m_displacementMap2.Filter = m_displacementFilterMode;

        cam.OrthographicSize = target.OrthographicSize * m_borderIncreaseCoef;
        var tp = target.Transform.Position;
        // The camera follows the target sideways but stays at the water line; its depth is the
        // target's moved by the near plane distance.
        cam.Transform.Position = new Vector3(tp.X, m_yPosition, tp.Z + target.NearClipPlane);
        var cp = cam.Transform.Position;
        if (m_waterObject is not null && m_waterObject) m_waterObject.Transform.Position = new Vector3(cp.X, m_yPosition, cp.Z + m_zOffset);

        // OrthographicSize is half the view height. A target size of 5 with a coefficient of 1.2
        // gives h = 6; at an aspect of 2, w = 12 and the full width is 24.
        float h = cam.OrthographicSize, w = h * cam.Aspect;
        m_orthographicWidth = 2f * w;
        _vertices[0] = new Vector3(-w, h, 0);
        _vertices[1] = new Vector3(w, h, 0);
        _vertices[2] = new Vector3(w, -h, 0);
        _vertices[3] = new Vector3(-w, -h, 0);
        // Two triangles share the diagonal from top right to bottom left, and both run clockwise
        // as seen from negative z, the side the normals face.
        _triangles[0] = 0; _triangles[1] = 1; _triangles[2] = 3;
        _triangles[3] = 1; _triangles[4] = 2; _triangles[5] = 3;
        for (int i = 0; i < 4; i++) _colors[i] = _quadColor;
        FillTextureCoordinates(_uvs, m_verticalFlip, m_horizontalFlip);

        _mesh.Vertices = _vertices;
        _mesh.Normals = _normals;
        _mesh.Colors = _colors;
        _mesh.Uv = _uvs;
        _mesh.Triangles = _triangles;
    }

    /// <summary>The quad's texture coordinates in vertex order (top left, top right, bottom right, bottom left).</summary>
    public static void FillTextureCoordinates(Vector2[] uv, bool verticalFlip, bool horizontalFlip)
    {
        // With the default flips (vertical only) l = 0, r = 1, top = 0 and bottom = 1, so the
        // quad's top left corner gets (0, 0) and its bottom right (1, 1): the picture stands
        // upside down. The array needs at least four entries.
        float l = horizontalFlip ? 1f : 0f, r = 1f - l;
        float top = verticalFlip ? 0f : 1f, bottom = 1f - top;
        uv[0] = new Vector2(l, top);
        uv[1] = new Vector2(r, top);
        uv[2] = new Vector2(r, bottom);
        uv[3] = new Vector2(l, bottom);
    }

    /// <summary>Reapplies the quad's sorting layer and order once the renderer exists.</summary>
    public void EditorUpdate()
    {
        if (_renderer is null) return;
        _renderer.SortingLayerName = m_sortingLayer;
        _renderer.SortingOrder = m_sortingOrderInLayer;
    }

    protected override void Update()
    {
        // Runs first because it sets the m_orthographicWidth used for the offset below.
        UpdateScreenQuad();
        var target = m_targetCamera;
        if (_material is null || target is null || !target) return;
        _material.SetFloat(ReflDistortId, m_distorsionAmount);
        _material.SetColor(WaterTintId, m_waterTint);
        _material.SetFloat(WaterSpeed1Id, m_waterSpeed1);
        _material.SetFloat(WaterSpeed2Id, m_waterSpeed2);
        // The shader gets the share left free of water: a height of 0.3 is sent as 0.7.
        _material.SetFloat(WaterHeightId, 1f - m_waterHeight);
        // The offset grows by 0.5 for each view width the target moves: x = 12 with a width of 24
        // gives 1.25. A width of 0 gives the neutral 1 instead of a division by zero.
        _material.SetFloat(XPositionOffsetId, m_orthographicWidth == 0f ? 1f : target.Transform.Position.X / m_orthographicWidth * 0.5f + 1f);
        _material.SetFloat(TransparencyId, m_transparency);
        // Inverted on purpose of the parameter's use here: a set link sends 0, a cleared one 1.
        _material.SetFloat(PerspectiveLinkId, m_perspectiveLink ? 0f : 1f);
        _material.SetFloat(TimeId, GameTime.Time);
    }

    protected override void OnEnable()
    {
        // On an enable that comes before Start the field is still null, and nothing is switched.
        if (_reflectionCamera is not null && _reflectionCamera) _reflectionCamera.Enabled = true;
    }

    // A disabled water draws no reflection either: its camera stops with it.
    protected override void OnDisable()
    {
        if (_reflectionCamera is not null && _reflectionCamera) _reflectionCamera.Enabled = false;
    }

    /// <summary>
    /// The render texture is made by this object in Start, so it is released with it; the null
    /// check covers water that was never built.
    /// </summary>
    protected override void OnDestroy() => m_waterPlane?.Release();
}
