using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Something drawn on a canvas inside its rect transform: a colour, and whether pointer raycasts can hit it.
/// Drawing order is hierarchy pre-order within a canvas; later siblings draw in front.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.White;
    private RectTransform? _rect;

    /// <summary>
    /// Where untextured graphics draw from: the white block of the host's shared glyph atlas, so a picture and
    /// the text beside it share one texture.
    /// </summary>
    internal static (Texture Texture, Vector2 Uv0, Vector2 Uv1) White => Text.GlyphAtlas.Of(EngineHost.Current).WhiteBlock;

    /// <summary>Tint, with alpha for fades.</summary>
    [SerializeField] public Color Color { get => _color; set => _color = value; }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    [SerializeField] public bool RaycastTarget { get; set; } = true;

    /// <summary>The selectable-state tint multiplied over <see cref="Color"/>.</summary>
    internal Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform => _rect ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The nearest live canvas above (or on) this graphic's object.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable() => MarkLayoutDirty();

    protected override void OnDisable() => MarkLayoutDirty();

    /// <summary>Marks canvas layout out of date (sizes that depend on this graphic may have changed).</summary>
    protected static void MarkLayoutDirty() => UISystem.Current.MarkLayoutDirty();

    /// <summary>Colour with the state tint applied.</summary>
    internal Color DrawColor => _color * StateTint;

    /// <summary>Adds this graphic's quads to the frame.</summary>
    internal abstract void Emit(in UIDrawContext ctx);

    /// <summary>Whether a local point inside the rectangle counts as a hit (images refine it by sprite alpha).</summary>
    internal virtual bool HitTest(Vector2 local) => true;
}
