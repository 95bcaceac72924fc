using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    /// <summary>The bag's slot objects.</summary>
    public GameObject[] itemList = [];

    /// <summary>The bag views connected to the item manager while the facade lives.</summary>
    public List<ItemBagUI> ItemBagUIList = [];

    /// <summary>Cursor pictures per zone cursor type; the pointer zone detector picks among them.</summary>
    public Sprite? cursor_obj, cursor_door_up, cursor_door_down, cursor_pick, cursor_talk, cursor_mind, cursor_left, cursor_right;

    /// <summary>
    /// Opens the bag: in gameplay it enters the ItemCanvas state; in a puzzle that allows the bag it covers the
    /// puzzle (hiding its prompt) and the state stays InPuzzle. Anything else does nothing.
    /// </summary>
    [SceneCallable]
    public void ShowItemCanvas()
    {
        if (!GameManager.HasInstance) return;
        var gm = GameManager.Instance;
        switch (gm.GameState)
        {
            case GameManager.GameStateEnum.InGamePlay:
                HideItemDesc();
                ItemCanvas?.SetActive(true);
                gm.GameState = GameManager.GameStateEnum.ItemCanvas;
                Physics2D.SyncTransforms();
                if (gm.Player is { } player && player && player.BehaviorState._ActivatedItemZone is null
                    && InputManager.Instance?.CurrentItemDetector is { } detector && detector)
                    detector.UpdateZone();
                break;
            case GameManager.GameStateEnum.InPuzzle when gm.CurrentPuzzleBase is { AllowItemCanvas: true } puzzle && puzzle:
                puzzle.HidePromptObject();
                HideItemDesc();
                ItemCanvas?.SetActive(true);
                break;
        }
    }

    /// <summary>Hides the bag when it shows, else opens it.</summary>
    [SceneCallable]
    public void ToggleItemCanvas()
    {
        if (GetItemCanvasStatus()) HideItemCanvas();
        else ShowItemCanvas();
    }

    /// <summary>Kept for scene data that binds it; it has no effect.</summary>
    public void SetItemCanvas(bool state) { }

    /// <summary>Makes the cursor icon transparent; its picture stays.</summary>
    public void HideCursor()
    {
        if (cursorItemIconImage is { } image) image.Color = new Color(1f, 1f, 1f, 0f);
    }

    /// <summary>Whether the cursor icon is fully transparent.</summary>
    public bool CursorIsHidden() => cursorItemIconImage is { } image && image.Color.A == 0f;

    /// <summary>Takes up a tool: the cursor shows its picture and it becomes the active item. An id without a picture changes nothing.</summary>
    [SceneCallable]
    public void UseTool(int id)
    {
        if (ItemSpritesLoader.GetUISprite(id) is not { } sprite) return;
        SetCursor(sprite);
        HideItemDesc();
        if (ItemManager.Instance is { } items) items.aItem = id;
    }

    // Every bag view subscribes at the facade's wake, so it redraws on the first bag change wherever it sits in the scene.
    private void InitBagViews()
    {
        foreach (var view in ItemBagUIList)
            if (view is not null && view) view.Init();
    }

    private void DestroyBagViews()
    {
        foreach (var view in ItemBagUIList)
            if (view is not null && view) view.Destruction();
    }
}
