/*
 * Keeps the player's choice while the panel is open and judges it when a sentence fills. Ideas
 * enter and leave playerChoice through PlayerAdd and PlayerRemove; CheckPlayerChoice compares that
 * list with extractorAnswers, whose index is also the index in the character's answers. A right or
 * a wrong choice costs one charge, an already owned item none. The result is marked on the
 * character's own idea, so it outlasts the panel's sentences.
 */
using Engine.Core;
using Tarnwick.BrenholtEngine;

public partial class IdeaExtractorController
{
    /// <summary>A sentence took the focus: it becomes the current one, the one before it leaves the choice.</summary>
    public void SelectSentence(IdeaSentence sentence)
    {
        if (npcIdea is { canChooseMultiple: true }) return;
        if (currentSelected is { } before && before != sentence) before.SetAsUnSelected();
        currentSelected = sentence;
        if (PanelOpened) Post(HeartHoverSFXName, GameObject);
        else PanelOpened = true;
    }

    /// <summary>Forgets the sentence as the current one, when it is.</summary>
    public void Deselect(IdeaSentence sentence)
    {
        if (currentSelected == sentence) currentSelected = null;
    }

    public void PlayerAdd(IdeaData idea)
    {
        if (controllerStatus != ControllerStatus.Open) return;
        startEvent.Invoke();
        playerChoice.Add(idea);
    }

    public void PlayerRemove(IdeaData idea)
    {
        if (controllerStatus != ControllerStatus.Open) return;
        startEvent.Invoke();
        // Ideas are equal by text, so the first entry with the same text goes.
        playerChoice.Remove(idea);
    }

    /// <summary>A sentence filled: with a charge left, the choice is right, already owned, or wrong.</summary>
    public void CheckPlayerChoice()
    {
        if (controllerStatus != ControllerStatus.Open) return;
        checkPlayerChoiceEvent.Invoke();
        if (retries < 1)
        {
            GUIManager.Instance?.SetHint(depletedHint, 2f, false);
            failedEvent.Invoke();
            npcIdea?.failedEvent.Invoke();
            isLocked = true;
            return;
        }
        // Ideas compare by text and in order: a choice of A then B does not match an answer of B
        // then A. No match gives -1.
        int matched = extractorAnswers.FindIndex(ideas => ideas.SequenceEqual(playerChoice));
        if (matched >= 0 && npcIdea is not null && matched < npcIdea.answers.Count)
        {
            var answer = npcIdea.answers[matched];
            if (ItemManager.Instance?.HasItem(answer.senseItemId) == true)
            {
                GUIManager.Instance?.SetHint(gainedHint, 2f, false);
                gainedEvent.Invoke();
                return;
            }
            answer.Solve();
            // The idea is marked before the clear, since MarkChosen reads playerChoice[0]; Solve
            // takes the charge.
            Gain();
            Solve();
            playerChoice.Clear();
            currentSelected?.SetGained();
            return;
        }
        if (playerChoice.Count > 0) Lock();
        playerChoice.Clear();
        currentSelected?.SetLocked();
        currentSelected?.Shake();
        currentSelected = null;
        unsolveEvent.Invoke();
        npcIdea?.unsolveEvent.Invoke();
        // Spent last: with one charge left this check still counts, and the next one takes the
        // depleted branch.
        retries -= 1;
    }

    private void Gain()
    {
        MarkChosen(idea => idea.gained = true);
        Post(HeartSuccessSFXName, GameObject);
    }

    private void Lock()
    {
        MarkChosen(idea => idea.isLocked = true);
        Post(HeartFailSFXName, GameObject);
    }

    // The sentence showing the first chosen idea (that very object) names the character's idea of its index.
    private void MarkChosen(Action<IdeaData> mark)
    {
        if (ideaCollector is null || npcIdea is null || playerChoice.Count == 0) return;
        var chosen = playerChoice[0];
        for (int i = 0; i < ideaCollector.Transform.ChildCount; i++)
        {
            var sentence = ideaCollector.Transform.GetChild(i).GetComponent<IdeaSentence>();
            if (sentence is null || !ReferenceEquals(sentence.ideaData, chosen)) continue;
            // Open places one sentence per idea in list order, so child i stands for idea i.
            if (i < npcIdea.ideas.Count) mark(npcIdea.ideas[i]);
            return;
        }
    }
}
