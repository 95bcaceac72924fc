using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using Color = Engine.Maths.Color;

namespace OperaMasquePuzzle;

/// <summary>
/// The brush: the mouse carries it, a finger drags it, and a click or a tap dips it in the pool under it or paints
/// the pattern under it. Its indicators show the colours it holds, the next free one grey.
/// </summary>
public class Painter : Behaviour
{
    public OperaMasqueController? puzzleController;

    /// <summary>The corners of the area the brush may reach.</summary>
    public Transform? LowerLeft, TopRight;

    /// <summary>One slot per colour the brush can hold.</summary>
    public List<Image> indicators = [];

    /// <summary>Shows the brush's colour.</summary>
    public Image? brush;

    public Color transparent = new(1f, 1f, 1f, 0f);
    public Color grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The last pointer position, screen pixels.</summary>
    public Vector2 lastPos;

    /// <summary>A finger's move within one frame longer than this vector's length is a jump, not a drag.</summary>
    public Vector2 threshold = new(50f, 50f);

    private RectTransform? _rect;

    protected override void Awake() => _rect = GetComponent<RectTransform>();

    protected override void OnEnable() => HideCursor();

    protected override void Start()
    {
        if (puzzleController is not null && puzzleController) Clean(puzzleController.brushOriginalColor);
        HideCursor();
    }

    private static void HideCursor()
    {
        if (GUIManager.HasInstance) GUIManager.Instance!.HideCursor();
    }

    /// <summary>The brush takes a colour, and the indicator of the colour just added the pool's colour, the next one grey.</summary>
    public void AddColor(Color colour, Palette palette)
    {
        if (brush is not null && brush) brush.Color = colour;
        int at = puzzleController is { } p && p ? p.brushColorStack.Count - 1 : 0;
        if (at < 0 || at >= indicators.Count) return;
        Set(at, palette.GetPaletteColor());
        if (at + 1 < indicators.Count) Set(at + 1, grey);
    }

    /// <summary>The brush washed to a colour: no colour held, the first indicator waiting.</summary>
    public void Clean(Color colour)
    {
        if (brush is not null && brush) brush.Color = colour;
        ClearIndicators();
    }

    /// <summary>Back to the game's own cursor, the indicators empty.</summary>
    public void Reset()
    {
        if (GUIManager.HasInstance) GUIManager.Instance!.ResetCursor();
        ClearIndicators();
    }

    private void ClearIndicators()
    {
        for (int i = 0; i < indicators.Count; i++) Set(i, i == 0 ? grey : transparent);
    }

    private void Set(int i, Color c)
    {
        if (indicators[i] is { } image && image) image.Color = c;
    }

    /// <summary>Where the brush is, in the world (its layout may not have caught up this frame).</summary>
    public Vector3 BrushWorld => _rect is not null && Transform.Parent is { } parent
        ? parent.TransformPoint(new Vector3(_rect.AnchoredPosition, 0f))
        : Transform.Position;

    /// <summary>Puts the brush at a world point, kept inside <see cref="LowerLeft"/> and <see cref="TopRight"/>.</summary>
    public void Hold(Vector3 world)
    {
        if (LowerLeft is not null && TopRight is not null)
        {
            Vector3 a = LowerLeft.Position, b = TopRight.Position;
            world.X = Math.Clamp(world.X, MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
            world.Y = Math.Clamp(world.Y, MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
        }
        if (_rect is null || Transform.Parent is not { } parent)
        {
            Transform.Position = world;
            return;
        }
        // The brush is anchored on its parent's pivot, so its anchored position is its place in the parent's space.
        var local = parent.InverseTransformPoint(world);
        _rect.AnchoredPosition = new Vector2(local.X, local.Y);
    }

    /// <summary>Keeps the brush inside its area.</summary>
    public void CheckLimit() => Hold(BrushWorld);

    protected override void Update()
    {
        if (puzzleController is not { } p || !p || !p.painting) return;
        if (p.FocusCanvasGroup is { } group && group && !group.Interactable) return;
        if (InputManager.PlayerIsTouching() && InputManager.GetFirstFinger() is { } finger)
        {
            p.touching = true;
            var touch = finger.CurrentTouch;
            var at = touch.ScreenPosition;
            if (touch.Phase == TouchPhase.Moved && (at - lastPos).Length() < threshold.Length())
                Hold(BrushWorld + WorldOffset(p, lastPos, at));
            lastPos = at;
            if (touch.IsTap) Act(p, at);
            return;
        }
        if (InputManager.Instance is not { 目前输入类型: 输入类型.键鼠 } || InputSystem.Current.Mouse is not { } mouse) return;
        p.touching = true;
        HideCursor();
        lastPos = mouse.Position;
        Hold(p.ScreenToWorld(lastPos));
        if (mouse.LeftButton.WasPressedThisFrame) Act(p, lastPos);
    }

    private static Vector3 WorldOffset(OperaMasqueController p, Vector2 from, Vector2 to) => p.ScreenToWorld(to) - p.ScreenToWorld(from);

    // A pool under the pointer takes the dip; anywhere else the brush paints what it touches.
    private static void Act(OperaMasqueController p, Vector2 screen)
    {
        if (!p.Tone(screen)) p.Paint();
    }
}
