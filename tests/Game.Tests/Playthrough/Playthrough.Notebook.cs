using Engine.Core;
using Engine.Input;
using OrvenaiUI;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    private static BookManager Book => GameObject.FindFirstObjectByType<BookManager>(true)!;

    private static GameData Data => SaveManager.Instance!.m_data;

    // The notebook key: Tab, the pad's left trigger, or a finger on the HUD's notebook button (and its close button).
    private void ToggleTheNotebook(bool open)
    {
        if (_device is Device.Touch) _hands.TapOn(open ? "NotebookIcon" : "Close");
        else _hands.Tap(Press.Notebook);
    }

    private void OpenTheNotebook()
    {
        ToggleTheNotebook(true);
        Assert.True(GUIManager.Instance!.GetNotebookStatus(), "The notebook did not open.");
        Assert.Equal(State.InBookReading, GameManager.Instance.GameState);
        Host.StepSeconds(2.5f); // the opening, then the prompts
    }

    private void CloseTheNotebook()
    {
        int closed = 0;
        var closing = Book.pageManager!.bookCloseAnimator!.GetComponent<CloseBook>()!;
        closing.closeBookEvent.AddListener(() => closed++);
        ToggleTheNotebook(false);
        Assert.False(GUIManager.Instance!.GetNotebookStatus(), "The notebook did not close.");
        Assert.True(closing.GameObject.ActiveSelf, "The closing animation did not play.");
        Assert.True(Host.StepUntil(() => closed == 1, 120), "The closing never ended.");
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
    }

    /// <summary>
    /// On the way to the villager the letter and the footprints unlocked clues (the banner showed), and the talk a
    /// glossary term. The notebook opens at the last clue, selected; a row is chosen (a click, or the pad's
    /// selection and confirm), the pad turns the page and switches page tabs; then the book closes back into play.
    /// </summary>
    public void ReadTheNotebookAtItsNewEntries()
    {
        var clues = Data.clueBookData;
        Host.StepSeconds(2f); // the footprints' second clue comes a moment later
        // The first level's clue trigger (1010) may have been clicked on the way; the village's clues follow in order.
        Assert.Equal([1004, 1005, 1006, 1007, 1008, 1009, 1001, 1002, 1003], clues.knownItemList.Where(id => id != 1010));
        Assert.Contains(752, Data.galleryBookData.knownItemList);
        int target = Book.pageManager!.entryId;
        Assert.Equal(1003, target);

        OpenTheNotebook();
        var section = Book.clueManager!;
        Assert.True(section.GameObject.ActiveInHierarchy);
        Assert.Equal(target, section.selectedEntry!.entryId);
        Assert.Equal(1, section.currentPage);
        Assert.DoesNotContain(target, clues.newItemList); // seen: read

        if (_device is Device.Pad)
        {
            Host.StepFrames(2);
            Assert.NotNull(Engine.UI.EventSystem.Current!.CurrentSelectedGameObject?.GetComponent<BookEntry>());
            _hands.Stick(new System.Numerics.Vector2(-1f, 0f));
            Host.StepFrames(3);
            _hands.Stick(System.Numerics.Vector2.Zero);
            Host.StepFrames(3);
            Assert.Equal(0, section.currentPage);
            _hands.Tap(PadButton.East); // confirm on the row the pad selected
        }
        else
        {
            section.PreviousPage(); // the page button is the next step's business; here the row is chosen
            _hands.ClickOn("Row(Clone)");
        }
        Assert.NotEqual(target, section.selectedEntry!.entryId);
        Assert.DoesNotContain(section.selectedEntry.entryId, clues.newItemList);

        if (_device is Device.Pad)
        {
            _hands.Tap(PadButton.DpadDown);
            Assert.True(Book.galleryManager!.GameObject.ActiveInHierarchy, "D-pad down did not open the glossary.");
            _hands.Tap(PadButton.DpadRight);
            Assert.Equal(1, Book.pageManager.firstTabIndex);
        }
        CloseTheNotebook();
    }

    /// <summary>
    /// With nothing learned yet the notebook opens over play at its first page and hides the HUD; once its opening
    /// is over the same key (a finger: the book's close button) closes it, its closing plays and the HUD comes back.
    /// </summary>
    public void OpenAndCloseTheNotebook()
    {
        var gui = GUIManager.Instance!;
        Assert.True(gui.HUD!.ActiveSelf);
        OpenTheNotebook();
        Assert.False(gui.HUD.ActiveSelf);
        Assert.True(Book.clueManager!.GameObject.ActiveInHierarchy);
        Assert.Equal(BookEntriesManager.PageName(0, GameManager.Instance.lanCode ?? ""), Book.clueManager.PageCounter!.Text);
        CloseTheNotebook();
        Assert.True(gui.HUD.ActiveSelf);
    }
}
