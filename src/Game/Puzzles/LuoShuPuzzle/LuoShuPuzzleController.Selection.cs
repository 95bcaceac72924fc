using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace LuoShuPuzzle;

// With a pad or keys a token is laid in two submits: a token then a cell, or a cell then a token. The first half
// waits, marked, while the focus moves over to the other kind.
public partial class LuoShuPuzzleController
{
    /// <summary>A submit on a token: it completes a pending cell, or becomes the pending token; the focus goes to the cells.</summary>
    public void SelectIngredient(Ingredient token)
    {
        if (gameLoopStatus != GameLoop.Placing) return;
        if (currentSelectedLuoShuPlacement is { } cell && cell)
        {
            PutIngredient(token, cell);
            currentSelectedLuoShuPlacement = null;
        }
        else if (currentSelectedIngredient != token)
        {
            if (currentSelectedIngredient is { } previous && previous) previous.SetUnselected();
            currentSelectedIngredient = token;
            token.SetSelected();
        }
        FocusOnSlots();
    }

    /// <summary>A submit on a cell: it completes a pending token, or becomes the pending cell; the focus goes to the tokens.</summary>
    public void SelectLuoShuPlacement(LuoShuPlacement cell)
    {
        if (gameLoopStatus != GameLoop.Placing) return;
        if (currentSelectedIngredient is { } token && token)
        {
            PutIngredient(token, cell);
            currentSelectedIngredient = null;
        }
        else if (currentSelectedLuoShuPlacement != cell)
        {
            if (currentSelectedLuoShuPlacement is { } previous && previous) previous.SetUnselected();
            currentSelectedLuoShuPlacement = cell;
            cell.SetSelected();
        }
        FocusOnIngredients();
    }

    /// <summary>Lays the token on the cell when both are there; whichever is there loses its mark.</summary>
    public void PutIngredient(Ingredient? token, LuoShuPlacement? cell)
    {
        bool hasToken = token is not null && token, hasCell = cell is not null && cell;
        if (hasToken && hasCell) cell!.PlaceIngredient(token!);
        if (hasToken) token!.SetUnselected();
        if (hasCell) cell!.SetUnselected();
    }

    /// <summary>Both pending halves dropped, with their marks.</summary>
    public void CancelAllSelected()
    {
        if (currentSelectedIngredient is { } token && token) token.SetUnselected();
        if (currentSelectedLuoShuPlacement is { } cell && cell) cell.SetUnselected();
        currentSelectedIngredient = null;
        currentSelectedLuoShuPlacement = null;
    }

    /// <summary>The focus on the first empty cell, in list order; it stays when every cell is taken.</summary>
    public void FocusOnSlots()
    {
        foreach (var cell in placements)
            if (cell is not null && cell && (cell.placed is null || !cell.placed))
            {
                Focus(cell.GameObject);
                return;
            }
    }

    /// <summary>The focus on the first token not lying on a cell, in list order; it stays when none is left.</summary>
    public void FocusOnIngredients()
    {
        foreach (var token in ingredientList)
            if (token is not null && token && token.Interactable)
            {
                Focus(token.GameObject);
                return;
            }
    }

    private void Focus(GameObject target)
    {
        EventSystem.Current?.SetSelectedGameObject(target);
        focusCanvasPreviousSelected = target;
    }
}
