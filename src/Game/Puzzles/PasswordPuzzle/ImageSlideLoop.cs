using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tween;
using Engine.UI;
using PasswordPuzzle.LockPuzzle;

namespace PasswordPuzzle;

/// <summary>
/// An endless reel of pictures: three cells (before, centre, after) that slide under a window and are recycled to
/// the far end as they pass half a cell, so the picture set turns round for ever. A drag turns it freely and
/// snaps it to the nearest picture; a pad step turns it by exactly one picture.
/// </summary>
public class ImageSlideLoop : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The number of live cells.</summary>
    public const int LoopAmount = 3;

    /// <summary>How long the cells take to snap into place after a drag.</summary>
    public const float SnapTime = 0.1f;

    public LockController? puzzleController;
    public Sprite[]? Sprites;

    /// <summary>The template of a cell; its parent holds the cells.</summary>
    public Image? prototypeImage;

    public ESlideDirection direction = ESlideDirection.Vertical;
    public Vector2 Spacing = Vector2.Zero;
    public EventList OnImageChange = new();
    public EventList OnSlideStart = new();
    public EventList OnSlideEnd = new();
    public int totalSpriteAmount;

    /// <summary>The cell pitch: the template's size and the spacing.</summary>
    public Vector2 rectSize;

    public List<Image> loopImageList = [];
    public int centerTextureIndex;

    private Routine? _step;
    private readonly List<TweenBase> _snaps = [];

    /// <summary>The 0-based index of the picture in the window.</summary>
    public int CenterTextureIndex => centerTextureIndex;

    /// <summary>Whether a pad step is under way.</summary>
    public bool Stepping => _step is not null;

    private bool Usable => loopImageList.Count == LoopAmount && Sprites is { Length: > 0 };

    protected override void OnEnable() => _step = null;

    /// <summary>Builds the three cells over <paramref name="sprites"/>, picture 0 in the window.</summary>
    public void Init(Sprite[]? sprites)
    {
        if (sprites is null) return;
        Sprites = sprites;
        StopSnap();
        if (_step is not null) StopCoroutine(_step);
        _step = null;
        foreach (var cell in loopImageList)
            if (cell is not null && cell) Destroy(cell.GameObject);
        loopImageList.Clear();
        if (prototypeImage is null || !prototypeImage || prototypeImage.GetComponent<RectTransform>() is not { } template) return;
        rectSize = template.SizeDelta + Spacing;
        var parent = prototypeImage.Transform.Parent;
        for (int i = 0; i < LoopAmount; i++)
        {
            var made = EngineObject.Instantiate(prototypeImage.GameObject, parent, false).GetComponent<Image>()!;
            Rect(made).AnchoredPosition = Slot(i);
            loopImageList.Add(made);
        }
        centerTextureIndex = 0;
        totalSpriteAmount = sprites.Length;
        if (sprites.Length == 0) return;
        loopImageList[0].Sprite = beforeSprite(0, 1);
        loopImageList[1].Sprite = sprites[0];
        loopImageList[2].Sprite = nextSprite(0, 1);
        foreach (var cell in loopImageList) cell.GameObject.SetActive(true);
    }

    /// <summary>The index <paramref name="n"/> pictures after <paramref name="index"/>, round the set.</summary>
    public int nextIndex(int index, int n) => totalSpriteAmount > 0 ? ((index + n) % totalSpriteAmount + totalSpriteAmount) % totalSpriteAmount : 0;

    /// <summary>The index <paramref name="n"/> pictures before <paramref name="index"/>, round the set.</summary>
    public int beforeIndex(int index, int n) => nextIndex(index, -n);

    public Sprite? beforeSprite(int index, int n) => Sprites is { Length: > 0 } s ? s[beforeIndex(index, n)] : null;

    public Sprite? nextSprite(int index, int n) => Sprites is { Length: > 0 } s ? s[nextIndex(index, n)] : null;

    /// <summary>Shifts the cells by <paramref name="deltaX"/>; a centre past half a cell recycles the far cell.</summary>
    public void MoveHorizontal(float deltaX)
    {
        if (!Usable) return;
        foreach (var cell in loopImageList) Rect(cell).AnchoredPosition += new Vector2(deltaX, 0f);
        float centre = Rect(loopImageList[1]).AnchoredPosition.X;
        if (centre < -rectSize.X / 2f)
        {
            Click();
            var first = loopImageList[0];
            first.Sprite = nextSprite(centerTextureIndex, 2);
            Rect(first).AnchoredPosition = Rect(loopImageList[2]).AnchoredPosition + new Vector2(rectSize.X, 0f);
            loopImageList.RemoveAt(0);
            loopImageList.Add(first);
            centerTextureIndex = nextIndex(centerTextureIndex, 1);
        }
        else if (centre > rectSize.X / 2f)
        {
            Click();
            var last = loopImageList[2];
            last.Sprite = beforeSprite(centerTextureIndex, 2);
            Rect(last).AnchoredPosition = Rect(loopImageList[0]).AnchoredPosition - new Vector2(rectSize.X, 0f);
            loopImageList.RemoveAt(2);
            loopImageList.Insert(0, last);
            centerTextureIndex = beforeIndex(centerTextureIndex, 1);
        }
    }

    /// <summary>Shifts the cells by <paramref name="deltaY"/>; a centre past half a cell recycles the far cell.</summary>
    public void MoveVertical(float deltaY)
    {
        if (!Usable) return;
        foreach (var cell in loopImageList) Rect(cell).AnchoredPosition += new Vector2(0f, deltaY);
        float centre = Rect(loopImageList[1]).AnchoredPosition.Y;
        if (centre < -rectSize.Y / 2f)
        {
            Click();
            var bottom = loopImageList[2];
            bottom.Sprite = beforeSprite(centerTextureIndex, 2);
            Rect(bottom).AnchoredPosition = Rect(loopImageList[0]).AnchoredPosition + new Vector2(0f, rectSize.Y);
            loopImageList.RemoveAt(2);
            loopImageList.Insert(0, bottom);
            centerTextureIndex = beforeIndex(centerTextureIndex, 1);
        }
        else if (centre > rectSize.Y / 2f)
        {
            Click();
            var top = loopImageList[0];
            top.Sprite = nextSprite(centerTextureIndex, 2);
            Rect(top).AnchoredPosition = Rect(loopImageList[2]).AnchoredPosition - new Vector2(0f, rectSize.Y);
            loopImageList.RemoveAt(0);
            loopImageList.Add(top);
            centerTextureIndex = nextIndex(centerTextureIndex, 1);
        }
    }

    /// <summary>Starts a pad step of one cell up (the next picture), unless one is under way.</summary>
    public void MoveUp() => StartStep(+1f);

    /// <summary>Starts a pad step of one cell down (the previous picture), unless one is under way.</summary>
    public void MoveDown() => StartStep(-1f);

    private void StartStep(float sign)
    {
        if (!Usable || _step is not null || !IsActiveAndEnabled) return;
        StopSnap(complete: true); // a step starts from the resting slots
        _step = StartCoroutine(Step(sign * rectSize.Y));
    }

    // One pitch over the owner's travel time, a share of it at the end of every frame; the last share is what is
    // left, so a step lands exactly one pitch on.
    private IEnumerator Step(float travel)
    {
        float seconds = puzzleController?.SlideTravelSeconds ?? 0f;
        float moved = 0f, time = 0f;
        while (true)
        {
            yield return Wait.EndOfFrame;
            float dt = GameTime.DeltaTime;
            time += dt;
            float step = seconds > 0f && time < seconds ? travel * dt / seconds : travel - moved;
            if (MathF.Abs(moved + step) > MathF.Abs(travel)) step = travel - moved;
            moved += step;
            MoveVertical(step);
            if (seconds <= 0f || time >= seconds) break;
        }
        _step = null;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!Usable || !OwnerHasFocus) return;
        StopSnap();
        OnSlideStart.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Usable || !OwnerHasFocus || _step is not null) return;
        var delta = CanvasDelta(eventData.Delta);
        int before = centerTextureIndex;
        if (direction == ESlideDirection.Horizon) onDragHorizon(delta.X);
        else onDragVertical(delta.Y);
        if (centerTextureIndex != before) OnImageChange.Invoke();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!Usable || !OwnerHasFocus) return;
        if (direction == ESlideDirection.Horizon) onEndDragHorizon();
        else onEndDragVertical();
        Post(puzzleController?.slideSFXName);
        OnSlideEnd.Invoke();
    }

    /// <summary>A drag's move along x, at most half a cell.</summary>
    public void onDragHorizon(float deltaX) => MoveHorizontal(Math.Clamp(deltaX, -rectSize.X / 2f, rectSize.X / 2f));

    /// <summary>A drag's move along y, at most half a cell.</summary>
    public void onDragVertical(float deltaY) => MoveVertical(Math.Clamp(deltaY, -rectSize.Y / 2f, rectSize.Y / 2f));

    public void onEndDragHorizon() => Snap();

    public void onEndDragVertical() => Snap();

    // Each cell, in list order, eases to its slot: before, centre, after.
    private void Snap()
    {
        StopSnap();
        for (int i = 0; i < loopImageList.Count; i++)
        {
            var rt = Rect(loopImageList[i]);
            _snaps.Add(Tweens.To(rt, static o => ((RectTransform)o).AnchoredPosition, static (o, p) => ((RectTransform)o).AnchoredPosition = p, Slot(i), SnapTime));
        }
    }

    private void StopSnap(bool complete = false)
    {
        foreach (var t in _snaps)
            if (complete) t.Complete();
            else t.Kill();
        _snaps.Clear();
    }

    /// <summary>The resting place of cell <paramref name="i"/> (0 before, 1 centre, 2 after).</summary>
    private Vector2 Slot(int i) => direction == ESlideDirection.Horizon
        ? new Vector2((i - 1) * rectSize.X, 0f)
        : new Vector2(0f, (1 - i) * rectSize.Y);

    // The pointer's movement in the reel's own units (screen pixels are y-down and scaled by the canvas).
    private Vector2 CanvasDelta(Vector2 screenDelta)
    {
        float scale = GetComponentInParent<Canvas>(true) is { } canvas && canvas.RootCanvas.ScaleFactor > 0f ? canvas.RootCanvas.ScaleFactor : 1f;
        return new Vector2(screenDelta.X, -screenDelta.Y) / scale;
    }

    private bool OwnerHasFocus => puzzleController is null || !puzzleController || puzzleController.FocusCanvasGroup is not { } g || !g || g.Interactable;

    private void Click() => Post(puzzleController?.clickSFXName);

    private void Post(string? name)
    {
        if (!string.IsNullOrEmpty(name)) Engine.Audio.AudioSystem.Current.PostEvent(name, GameObject);
    }

    private static RectTransform Rect(Image image) => image.GetComponent<RectTransform>()!;
}
