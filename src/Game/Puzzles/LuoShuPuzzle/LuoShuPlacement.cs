using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace LuoShuPuzzle;

/// <summary>One cell of the magic square: it holds at most one token, and a token laid on a taken cell sends the other home.</summary>
public class LuoShuPlacement : Selectable, ISubmitHandler
{
    public LuoShuPuzzleController? puzzleController;
    public Image? SelectImage;
    public Image? highlightImage;
    public Ingredient? placed;

    private bool Pending => puzzleController is not null && puzzleController && puzzleController.currentSelectedLuoShuPlacement == this;

    /// <summary>Takes the token: the one lying here goes home, the new one sits on the cell and leaves the pad's focus.</summary>
    public void PlaceIngredient(Ingredient token)
    {
        if (placed is not null && placed && placed != token) placed.ReturnToOrigin();
        token.Transform.Position = Transform.Position;
        placed = token;
        token.Interactable = false;
        AudioSystem.Current.PostEvent(token.clickSFXName, GameObject);
        puzzleController?.CheckPlacing();
    }

    /// <summary>Forgets the token when it is the one lying here.</summary>
    public void UnsetPlaced(Ingredient token)
    {
        if (placed == token) placed = null;
    }

    public void PuzzleReset() => placed = null;

    public void OnSubmit(BaseEventData eventData)
    {
        if (puzzleController is not null && puzzleController) puzzleController.SelectLuoShuPlacement(this);
    }

    public void SetSelected() => Show(SelectImage, puzzleController?.PlaceSelected);

    public void SetUnselected()
    {
        Show(SelectImage, puzzleController?.None);
        Unhighlight();
    }

    public void Highlight() => Show(highlightImage, puzzleController?.PlaceHighlight);

    public void Unhighlight() => Show(highlightImage, puzzleController?.None);

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        bool lit = state is SelectionState.Highlighted or SelectionState.Selected || (state == SelectionState.Normal && Pending);
        if (lit) Highlight();
        else Unhighlight();
    }

    private static void Show(Image? image, Sprite? sprite)
    {
        if (image is not null && image) image.Sprite = sprite;
    }
}
