using System.Numerics;
using Engine.Core;
using Engine.Dialogue;
using Engine.Tween;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace LevelSelection;

/// <summary>
/// The hub's level selection: the levels of one chapter at a time as entry buttons, paging between chapters,
/// the chosen entry scrolled into view, a confirmation, then the chosen checkpoint written into the save record
/// and the level entered. In developer mode it loads any scene directly, first taking that scene's preset record.
/// </summary>
public partial class LevelElementController : PuzzleBase
{
    public List<ChapterElement> chapters = [];
    public Transform? listContainer;
    [NonSerializedData] public ChapterElement? currentChapter;
    [NonSerializedData] public LevelElement? playerChoice;
    [NonSerializedData] public bool done;
    public LevelElement? levelNamePrefab;
    public Button? left, right, confirm;
    public RichTextLabel? chapterText;
    public Image? chapterSummarise;
    public bool isDebug;
    public GameObject? blurVolume;

    /// <summary>Every scene name in build order: a name's position is its build index.</summary>
    public List<string> sceneNames = [];

    public ScrollRect? scrollView;
    public RectTransform? viewCenterReference, contentContainter;
    public float focusTime = 0.3f;

    private TweenBase? _scroll;
    private LevelElement? _remembered;
    private int _chapterIndex = -1;

    protected override void OnEnable()
    {
        if (levelNamePrefab is not null) levelNamePrefab.levelElementController = this;
        blurVolume?.SetActive(true);
        if (currentChapter is null && chapters.Count > 0) ChangeChapter(ChapterOf(ScreenChoices.ActiveScene));
        if (!isDebug) base.OnEnable();
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        blurVolume?.SetActive(false);
        if (!isDebug) base.OnDisable();
    }

    protected override void Update()
    {
        if (GUIManager.Instance is { } gui && gui.InGameAlertActive()) return;
        EnsureUISelectedWithTouch();
    }

    /// <summary>The chapter shown first: 0 in the hub, else the one whose range of build indexes holds the scene (the last when none does).</summary>
    public int ChapterOf(string scene)
    {
        if (scene == ScreenChoices.HubScene) return 0;
        int b = sceneNames.IndexOf(scene);
        for (int k = 0; k < chapters.Count; k++)
        {
            int first = First(k), next = k + 1 < chapters.Count ? First(k + 1) : int.MaxValue;
            if (first <= b && b < next) return k;
        }
        return chapters.Count - 1;
    }

    private int First(int k) => chapters[k].levelDatas.Count > 0 ? sceneNames.IndexOf(chapters[k].levelDatas[0].levelName) : -1;

    /// <summary>The previous chapter, when there is one.</summary>
    [SceneCallable]
    public void Left()
    {
        if (_chapterIndex - 1 >= 0) ChangeChapter(_chapterIndex - 1);
    }

    /// <summary>The next chapter, when there is one.</summary>
    [SceneCallable]
    public void Right()
    {
        if (_chapterIndex + 1 < chapters.Count) ChangeChapter(_chapterIndex + 1);
    }

    /// <summary>Shows chapter <paramref name="index"/>: its title and one entry button per level, the first remembered for the pad.</summary>
    public void ChangeChapter(int index)
    {
        if (index < 0 || index >= chapters.Count) return;
        Sound("UI_Other_hover");
        if (listContainer is not null)
            for (int i = listContainer.ChildCount - 1; i >= 0; i--) Destroy(listContainer.GetChild(i).GameObject);
        _remembered = null;
        playerChoice = null;
        _chapterIndex = index;
        currentChapter = chapters[index];
        if (chapterText is not null) chapterText.Text = DialogueSystem.Current.GetText(currentChapter.name_en);
        if (levelNamePrefab is not null && listContainer is not null)
        {
            foreach (var data in currentChapter.levelDatas)
            {
                levelNamePrefab.levelElementData = data;
                var copy = Instantiate(levelNamePrefab.GameObject, listContainer);
                copy.SetActive(true);
                if (_remembered is null) _remembered = copy.GetComponent<LevelElement>();
            }
        }
        if (_remembered is not null && Engine.Input.InputSystem.Current.Mouse is null) EventSystem.Current?.SetSelectedGameObject(_remembered.GameObject);
        if (left is not null) left.Interactable = index > 0;
        if (right is not null) right.Interactable = index <= 0 || index + 1 < chapters.Count;
    }

    /// <summary>An entry was chosen: the previous one is let go and the new one scrolled to the view's centre.</summary>
    public void PlayerClick(LevelElement element)
    {
        if (playerChoice is not null && playerChoice != element) playerChoice.Deselect();
        playerChoice = element;
        if (element.GetComponent<RectTransform>() is { } r) FocusOn(r);
    }

    /// <summary>Scrolls <paramref name="target"/> to the centre of the view over <see cref="focusTime"/> of unscaled time.</summary>
    public void FocusOn(RectTransform target)
    {
        if (scrollView is null || viewCenterReference is null || contentContainter is null) return;
        var view = scrollView.GetComponent<RectTransform>();
        if (view is null) return;
        var offset = Centre(viewCenterReference, view) - Centre(target, view);
        var size = contentContainter.Rect.Size - view.Rect.Size;
        var now = scrollView.NormalizedPosition;
        float x = scrollView.Horizontal && size.X != 0f ? now.X - offset.X / size.X : now.X;
        float y = scrollView.Vertical && size.Y != 0f ? now.Y - offset.Y / size.Y : now.Y;
        if (scrollView.MovementType != MovementType.Unrestricted)
        {
            x = Math.Clamp(x, 0f, 1f);
            y = Math.Clamp(y, 0f, 1f);
        }
        _scroll?.Kill();
        var sv = scrollView;
        _scroll = Tweens.To(() => sv.NormalizedPosition, v => sv.NormalizedPosition = v, new Vector2(x, y), focusTime)
            .SetEase(Ease.InOutQuint).SetUpdate(TweenUpdate.Late, unscaled: true);
    }

    // A rectangle's centre in the scroll view's local space.
    private static Vector2 Centre(RectTransform r, RectTransform view)
    {
        var local = r.Rect.Center;
        var world = r.Transform.TransformPoint(new Vector3(local, 0f));
        var inView = view.Transform.InverseTransformPoint(world);
        return new Vector2(inView.X, inView.Y);
    }

    private void Sound(string name) => Engine.Audio.AudioSystem.Current.PostEvent(name, GameObject);
}
