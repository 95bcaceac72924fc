/*
 * Checks that a game action can finish at once and still move a graph later, when a conversation
 * ends or the notebook closes. Each test puts one action into the "Act" state of a graph from
 * ActionGraph, steps once, sends "go" to enter it, and then ends the conversation or closes the
 * book by hand.
 */
using Engine.Core;
using Engine.Dialogue;
using Engine.StateGraphs;
using Game.Tests.Investigation;
using Game.Tests.UI.Bubbles;
using StateGraphActions;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scene;

/// <summary>Game actions across the seams to the conversations and the notebook, on the shipped levels.</summary>
public sealed class ActionSeamTests
{
    [Fact]
    public void A_conversations_end_moves_its_graph_on_and_removes_the_actor()
    {
        using var level = new BubbleLevel();
        // The graph has no references, and with -1 the end event reaches the graph that runs the
        // action: it is this graph that arrives in "Done".
        var action = new StartConversation { ConversationID = "引导/default提示", SendStateGraphEventOnEnd = true, StateGraphInstance = -1, StateGraphEvent = "done", ChangeState = true };
        var graph = ActionGraph.Of(action);
        level.Step();
        graph.SendEvent("go");
        // Finished does not mean moved on: the action is done while the talk still runs, and "Act"
        // is left only when the end sends "done".
        Assert.True(action.IsFinished);
        Assert.Equal(GameManager.GameStateEnum.InDialogue, BubbleLevel.Gm.GameState);
        Assert.Same(GameObject.Find("conversation"), DialogueSystem.Current.Actor);
        DialogueSystem.Current.StopConversation();
        level.Step();
        Assert.Equal("Done", graph.CurrentStateName);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, BubbleLevel.Gm.GameState);
        Assert.Null(GameObject.Find("conversation"));
    }

    [Fact]
    public void A_graph_waiting_on_the_notebook_moves_on_at_its_first_close_only_and_leaves_other_listeners()
    {
        using var book = new NotebookScene();
        int others = 0;
        book.Closing.closeBookEvent.AddListener(() => others++);
        var receiver = ActionGraph.Receiver();
        // StateGraphObject 0 is the first reference, here the receiver, so "ended" shows up in the
        // receiver's history.
        var action = new OpenBookEntry { entryId = 1001, sendEventAtEnd = true, eventName = "ended", StateGraphObject = 0 };
        var graph = ActionGraph.Of(action, receiver);
        book.Step();
        graph.SendEvent("go");
        Assert.True(action.IsFinished);
        book.Seconds(2.5f);
        Assert.Equal(GameManager.GameStateEnum.InBookReading, GameManager.Instance.GameState);
        var heard = receiver.GetComponent<StateGraph>()!.History;
        Assert.Empty(heard);
        book.Close();
        Assert.Equal(["ended"], heard);
        book.Open();
        book.Close();
        // The second close adds no "ended", so the action's listener served once, while the
        // listener added above counted both closes.
        Assert.Equal(["ended"], heard);
        Assert.Equal(2, others);
    }
}
