using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Dialogue;

/// <summary>
/// Running a chain of conversations: entry 0 first; the response entries among the next links (those whose
/// condition is true, in link order) go to the response menu, else the first link whose condition is true is
/// followed, into another conversation as a linked conversation; no such link ends the chain. An entry's script
/// runs when it is entered (a response's when chosen), its commands when its line shows.
/// </summary>
public sealed partial class DialogueSystem
{
    // Entries without text are passed through; a ring of them in data must not hang the frame.
    private const int MaxSilentSteps = 1000;

    private readonly List<DialogueEntry> _responses = [];
    private readonly List<IConversationReceiver> _receivers = [];
    private readonly List<IConversationReceiver> _found = [];
    private GameObject? _actor;
    private GameObject? _conversant;
    private bool _ending;

    /// <summary>The conversation running now (the linked one after a cross-conversation link), or null.</summary>
    public Conversation? ActiveConversation { get; private set; }

    public bool IsConversationActive => ActiveConversation is not null;

    public ConversationState State { get; private set; }

    /// <summary>The line shown now (or the entry whose responses are shown).</summary>
    public DialogueEntry? CurrentEntry { get; private set; }

    /// <summary>The responses offered now, in link order.</summary>
    public IReadOnlyList<DialogueEntry> Responses => _responses;

    /// <summary>The title of the conversation started last.</summary>
    public string LastConversationTitle { get; private set; } = "";

    public GameObject? Actor => _actor;

    public GameObject? Conversant => _conversant;

    /// <summary>The interface that shows conversations now, or null.</summary>
    public IDialogueView? CurrentView { get; private set; }

    /// <summary>Makes <paramref name="view"/> the current interface (null clears it).</summary>
    public void SetView(IDialogueView? view) => CurrentView = view;

    /// <summary>Clears the current interface if it is <paramref name="view"/>.</summary>
    public void ClearView(IDialogueView view)
    {
        if (ReferenceEquals(CurrentView, view)) CurrentView = null;
    }

    /// <summary>
    /// Starts a conversation by title, with an actor and an optional conversant object whose receivers hear
    /// the chain. A running chain is stopped first; an unknown title starts nothing and logs once.
    /// </summary>
    public bool StartConversation(string title, GameObject? actor = null, GameObject? conversant = null)
    {
        var conv = FindConversation(title);
        if (conv is null)
        {
            Log.Warning($"No conversation titled '{title}'.");
            return false;
        }
        if (ActiveConversation is not null) StopConversation();
        ActiveConversation = conv;
        LastConversationTitle = title;
        _actor = actor;
        _conversant = conversant;
        Notify(conv, static (r, c) => r.OnConversationStart(c));
        if (ActiveConversation == conv && conv.Entries.TryGetValue(0, out var first)) Enter(first);
        else if (ActiveConversation == conv) EndChain();
        return true;
    }

    /// <summary>Stops the running chain, if any; its participants still alive hear that it ended.</summary>
    public void StopConversation()
    {
        if (ActiveConversation is not null) EndChain();
    }

    /// <summary>The continue button: advances from the shown line. Dropped while paused or without a line.</summary>
    public bool Continue()
    {
        if (IsPaused || State != ConversationState.Line || CurrentEntry is null) return false;
        FollowLinks(CurrentEntry);
        return true;
    }

    /// <summary>Chooses one of <see cref="Responses"/>: its script runs, its commands run, and its links are followed.</summary>
    public bool ChooseResponse(DialogueEntry response)
    {
        if (IsPaused || State != ConversationState.Responses || !_responses.Contains(response)) return false;
        _responses.Clear();
        CurrentEntry = response;
        response.ParsedScript.Run(Variables);
        RunCommands(response);
        if (ActiveConversation is not null && CurrentEntry == response) FollowLinks(response);
        return true;
    }

    /// <summary>The text of an entry in the current language ("en" when it lacks one).</summary>
    public string LineText(DialogueEntry entry)
        => entry.Text.TryGetValue(_language, out var t) && t.Length > 0 ? t : entry.Text.GetValueOrDefault("en", "");

    /// <summary>The name of an entry's speaker.</summary>
    public string SpeakerName(DialogueEntry entry)
        => ActiveConversation?.Database?.Actors.GetValueOrDefault(entry.ActorId, "") ?? "";

    private void Enter(DialogueEntry entry)
    {
        for (int step = 0; step < MaxSilentSteps; step++)
        {
            CurrentEntry = entry;
            entry.ParsedScript.Run(Variables);
            if (ActiveConversation is null) return;
            if (entry.Text.Count > 0)
            {
                State = ConversationState.Line;
                RunCommands(entry);
                if (ActiveConversation is null || CurrentEntry != entry) return;
                CurrentView?.ShowLine(entry, SpeakerName(entry), LineText(entry));
                return;
            }
            RunCommands(entry);
            if (ActiveConversation is null || CurrentEntry != entry) return;
            if (Next(entry) is not { } next) return;
            entry = next;
        }
        Log.Warning($"Conversation '{ActiveConversation?.Title}': {MaxSilentSteps} entries without text in a row; the chain ends.");
        EndChain();
    }

    private void FollowLinks(DialogueEntry from)
    {
        if (Next(from) is { } next) Enter(next);
    }

    // The entry to enter after `from`, or null when the menu opened or the chain ended.
    private DialogueEntry? Next(DialogueEntry from)
    {
        var conv = ActiveConversation!;
        _responses.Clear();
        DialogueEntry? follow = null;
        Conversation? followConv = null;
        foreach (var link in from.Links)
        {
            var target = link.ConversationId == conv.Id ? conv : conv.Database?.ById.GetValueOrDefault(link.ConversationId);
            if (target is null || !target.Entries.TryGetValue(link.EntryId, out var entry)) continue;
            if (!entry.ParsedCondition.IsTrue(Variables)) continue;
            if (entry.IsResponse) _responses.Add(entry);
            else if (follow is null)
            {
                follow = entry;
                followConv = target;
            }
        }
        if (_responses.Count > 0)
        {
            State = ConversationState.Responses;
            CurrentView?.ShowResponses(_responses);
            return null;
        }
        if (follow is null)
        {
            EndChain();
            return null;
        }
        if (followConv != conv)
        {
            ActiveConversation = followConv;
            Notify(followConv!, static (r, c) => r.OnLinkedConversationStart(c));
            if (ActiveConversation != followConv) return null;
        }
        return follow;
    }

    private void EndChain()
    {
        if (_ending) return;
        _ending = true;
        var conv = ActiveConversation!;
        ActiveConversation = null;
        State = ConversationState.Idle;
        CurrentEntry = null;
        _responses.Clear();
        CurrentView?.Close();
        Notify(conv, static (r, c) => r.OnConversationEnd(c));
        _actor = null;
        _conversant = null;
        _ending = false;
    }

    // Each receiver of the actor and the conversant once; none of a destroyed object or component.
    private void Notify(Conversation conv, Action<IConversationReceiver, Conversation> send)
    {
        _receivers.Clear();
        Collect(_actor);
        Collect(_conversant);
        foreach (var r in _receivers)
        {
            if (r is Component c && !IsLive(c)) continue;
            try
            {
                send(r, conv);
            }
            catch (Exception e)
            {
                Log.Exception(e, r);
            }
        }
        _receivers.Clear();
    }

    private void Collect(GameObject? go)
    {
        if (go is null || !IsLive(go)) return;
        _found.Clear();
        go.GetComponents(_found);
        foreach (var r in _found)
            if (!_receivers.Contains(r)) _receivers.Add(r);
        // Emptied after use: this system outlives scenes, and a kept receiver would hold its whole scene.
        _found.Clear();
    }

    private static bool IsLive(EngineObject o) => o.IsAlive && !o._destroyQueued;
}
