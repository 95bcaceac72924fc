/*
 * Checks idea parsing, the sentence layout and the spending of charges on a memory level assembled
 * in code. The constructor builds a shut panel with a sentence template and three charges; Npc
 * parses a text into ideas and answers, Open shows them, and Extract performs a full hold on one
 * sentence. The panel's retries start from the charge stored in the level, while gained and locked
 * flags live on the character's ideas, so results survive closing and reopening. Sentences are
 * addressed by index, in the order of the ideas.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Support;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Investigation;

/// <summary>Idea texts, the panel's layout, and extraction with the level's charges, on a memory level built in code.</summary>
public sealed class IdeaTests : IDisposable
{
    private readonly MemoryLevelStage _stage = new();
    private readonly ItemManager _bag = GameHost.Add<ItemManager>("Bag");
    private readonly IdeaExtractorController _panel;
    private readonly GameObject _collector;

    public IdeaTests()
    {
        var panelObject = new GameObject("IdeaPanel");
        // Shut from the start: OpenNPCIdea is what shows the panel, and one test checks that it
        // stays shut when there is no text.
        panelObject.SetActive(false);
        _panel = panelObject.AddComponent<IdeaExtractorController>();
        // Half a second keeps a full hold well within the 60 steps that Extract runs.
        _panel.fillingTime = 0.5f;
        _collector = new GameObject("Ideas");
        _collector.Transform.SetParent(panelObject.Transform, false);
        _panel.ideaCollector = _collector;
        var template = new GameObject("SentenceTemplate");
        template.SetActive(false);
        var sentence = template.AddComponent<IdeaSentence>();
        // This image's FillAmount shows the progress of a hold, and the drain test reads it from
        // the sentence made from this template.
        sentence.leftFillImage.Add(template.AddComponent<Image>());
        _panel.ideaSentencePrefab = template;
        _stage.Gui.ideaPanel = panelObject;
        _stage.Level.mindCharges = 3;
        _stage.Level.StoreCurrentCharge(3);
        _stage.Gm.Player = new GameObject("Hero").AddComponent<CharacterBehavior>();
    }

    /// <summary>
    /// ReadConfig reports success even when no line of the text fits, so this helper also serves
    /// texts that yield no ideas and no answers.
    /// </summary>
    private static NPCIdea Npc(string text)
    {
        var npc = new GameObject("Npc").AddComponent<NPCIdea>();
        Assert.True(npc.ReadConfig(text));
        return npc;
    }

    /// <summary>
    /// Reads the sentences in child order after two steps. Called again after a close, it returns
    /// the newly shown sentences, so earlier references should be replaced by its result.
    /// </summary>
    private List<IdeaSentence> Open(NPCIdea npc)
    {
        npc.OpenNPCIdea();
        _stage.Host.Step(2);
        return Enumerable.Range(0, _collector.Transform.ChildCount).Select(i => _collector.Transform.GetChild(i).GetComponent<IdeaSentence>()!).ToList();
    }

    /// <summary>
    /// Focuses, holds past the filling time, then lets go. The release comes after the outcome is
    /// settled, so it does not drain a finished sentence.
    /// </summary>
    private void Extract(IdeaSentence sentence)
    {
        sentence.Focus();
        sentence.StartExtracting();
        _stage.Host.Step(60);
        sentence.CancelExtracting();
    }

    /// <summary>
    /// Prefixes match in any case; trailing blanks go but a leading one stays. A space after
    /// "answerIndex:" or extra text drops the line, and so does an empty idea. Numbers too large to
    /// parse do not drop it: such an index leaves the answer without an idea, and such an item
    /// becomes 0. A full-width digit is accepted by the pattern but names no idea. A written
    /// backslash and n stay two characters.
    /// </summary>
    public static TheoryData<string, string[], (int?, int)[]> Texts => new()
    {
        { "idea:a\nanswerIndex:0,item:84", ["a"], [(0, 84)] },
        { "IDEA:Big  \r\nidea: lead\nanswerIndex:1,item:2 \r", ["Big", " lead"], [(1, 2)] },
        { "answerIndex:1,item:5\nidea:x\nidea:y\n", ["x", "y"], [(1, 5)] },
        { "answerIndex: 1,item:5\nanswerIndex:1,item:5 extra\n// a comment\nidea:", [], [] },
        { "answerIndex:99999999999,item:5\nanswerIndex:0,item:99999999999\nanswerIndex:１,item:5", [], [(null, 5), (0, 0), (null, 5)] },
        { "\uFEFFidea:line one\\nline two\n\n\n", ["line one\\nline two"], [] },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_reader_keeps_ideas_and_answers_and_drops_what_does_not_fit(string text, string[] ideas, (int?, int)[] answers)
    {
        var npc = Npc(text);
        Assert.Equal(ideas, npc.ideas.Select(i => i.ideaText.TrimStart('\uFEFF')));
        // Null stands for an answer that does not name exactly one idea, such as one whose index
        // could not be parsed.
        Assert.Equal(answers, npc.answers.Select(a => (a.answerIdeas.Count == 1 ? a.answerIdeas[0] : (int?)null, a.senseItemId)));
    }

    [Fact]
    public void Without_its_text_a_character_reads_nothing_and_opens_no_panel()
    {
        var npc = new GameObject("Npc").AddComponent<NPCIdea>();
        npc.json_key = "../nowhere";
        npc.OpenNPCIdea();
        Assert.Equal((false, false, false), (npc.isloaded, _panel.GameObject.ActiveSelf, _stage.Clock.isPaused));
    }

    /// <summary>
    /// Expected values are x, y pairs running from right to left. With five sentences the second
    /// has x = 400 * cos 45° = 282.84 but y = 200, half the top's 400, so the arc is not a circle.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 400f, 0, -400, 0 })]
    [InlineData(3, new[] { 400f, 0, 0, 400, -400, 0 })]
    [InlineData(5, new[] { 400f, 0, 282.84f, 200, 0, 400, -282.84f, 200, -400, 0 })]
    public void Sentences_lie_on_the_arc(int n, float[] xy)
    {
        for (int i = 0; i < n; i++)
        {
            var at = IdeaExtractorController.ArcPosition(i, n);
            Assert.Equal(xy[2 * i], at.X, 0.01f);
            Assert.Equal(xy[2 * i + 1], at.Y, 0.01f);
        }
    }

    [Fact]
    public void Wrong_right_and_owned_ideas_spend_their_charges_and_the_last_one_leaves_zero()
    {
        var npc = Npc("idea:wrong\nidea:right\nidea:owned\nanswerIndex:1,item:84\nanswerIndex:2,item:4");
        _bag.AddItembyID(4);
        var s = Open(npc);
        Assert.Equal((3, true, State.InPuzzle), (s.Count, _stage.Clock.isPaused, _stage.Gm.GameState));

        // Item 4 is already in the bag, so this costs nothing: retries stay at 3, the sentence
        // returns to Hover and the idea is not marked gained.
        Extract(s[2]);
        Assert.Equal((3, IdeaSentence.IdeaSentenceStatus.Hover, false), (_panel.retries, s[2].ideaSentenceStatus, npc.ideas[2].gained));

        // A wrong idea costs a charge, is locked and stops being the current sentence. The right
        // one below also costs a charge but remains current.
        Extract(s[0]);
        Assert.Equal((2, IdeaSentence.IdeaSentenceStatus.Locked, true, null), (_panel.retries, s[0].ideaSentenceStatus, npc.ideas[0].isLocked, _panel.currentSelected));
        Assert.False(s[0].Interactable);

        Extract(s[1]);
        Assert.Equal((1, IdeaSentence.IdeaSentenceStatus.Gained, true, true), (_panel.retries, s[1].ideaSentenceStatus, npc.ideas[1].gained, _bag.HasItem(84)));
        Assert.Same(s[1], _panel.currentSelected);

        // The last charge stores 0, not nine more.
        _stage.Level.StoreCurrentCharge(1);
        npc.ideas.Add(new IdeaData { ideaText = "spare" });
        _stage.Gui.CloseIdeaPanel();
        s = Open(npc);
        Extract(s[3]);
        Assert.Equal((0, IdeaSentence.IdeaSentenceStatus.Locked), (_panel.retries, s[3].ideaSentenceStatus));

        // A reopened panel with no charge is locked: nothing can be chosen, a full hold only repeats the hint.
        _stage.Gui.CloseIdeaPanel();
        npc.ideas.Add(new IdeaData { ideaText = "last" });
        // The listener is added after the earlier failures, so the count of 1 belongs to the
        // attempt on the locked panel alone.
        int failed = 0;
        npc.failedEvent.AddListener(() => failed++);
        s = Open(npc);
        Assert.True(_panel.isLocked);
        Extract(s[4]);
        Assert.Equal((0, 1, IdeaSentence.IdeaStatus.Unselected), (_panel.retries, failed, s[4].ideaStatus));
        // The new sentences take up the gained and locked states of the earlier openings.
        Assert.Equal((IdeaSentence.IdeaSentenceStatus.Gained, IdeaSentence.IdeaSentenceStatus.Locked), (s[1].ideaSentenceStatus, s[0].ideaSentenceStatus));
    }

    [Fact]
    public void Ignored_charges_read_nine_whatever_is_spent()
    {
        // The level script's command finds the panel while it is shut.
        OrvenaiLevelScriptSpace.OrvenaiLevelScript.CreateThread("ignore", "关闭思考次数()", true);
        _stage.Step(2);
        Assert.True(_panel.ignoreMindCharges);
        var s = Open(Npc("idea:a\nidea:b\nanswerIndex:0,item:84"));
        Extract(s[1]);
        Extract(s[0]);
        // One wrong and one right extraction leave retries at 9 and the level's stored charge at
        // 3, so nothing is written back while charges are ignored.
        Assert.Equal((9, 3, true), (_panel.retries, _stage.Level.GetCurrentCharge(), _bag.HasItem(84)));
    }

    [Fact]
    public void An_answer_beyond_the_ideas_names_none_and_a_choice_without_a_current_sentence_locks_nothing()
    {
        var s = Open(Npc("idea:a\nidea:b\nanswerIndex:7,item:84"));
        // Index 7 lies beyond the two ideas. The answer is kept as an empty entry, so no idea can
        // match it, and extracting "a" locks it without giving item 84.
        Assert.Equal([[]], _panel.extractorAnswers);
        Extract(s[0]);
        Assert.Equal((true, false, 2), (s[0].ideaData!.isLocked, _bag.HasItem(84), _panel.retries));

        // The failed extraction left no current sentence. Checking again still costs a charge,
        // from 2 to 1, but has nothing to lock.
        _panel.CheckPlayerChoice();
        Assert.Equal(1, _panel.retries);
    }

    /// <summary>
    /// With steps of about 1/60 s, 15 steps fill 0.25 s of the 0.5 s, and 6 steps of release drain
    /// it to about 0.15 s. Another 18 steps reach 0.45 s, still filling, and 6 more pass 0.5 s and
    /// finish. From zero those 24 steps would give just 0.4 s, so finishing proves that the hold
    /// resumed.
    /// </summary>
    [Fact]
    public void A_released_half_fill_drains_at_the_same_rate_and_resumes_from_what_is_left()
    {
        var s = Open(Npc("idea:a\nidea:b"));
        var fill = s[0].leftFillImage[0];
        s[0].Focus();
        s[0].StartExtracting();
        _stage.Host.Step(15);
        Assert.InRange(fill.FillAmount, 0.4f, 0.55f);
        s[0].CancelExtracting();
        _stage.Host.Step(6);
        Assert.InRange(s[0].fillEslaped, 0.1f, 0.16f);
        s[0].StartExtracting();
        _stage.Host.Step(18);
        Assert.Equal(IdeaSentence.IdeaSentenceStatus.HoldFilling, s[0].ideaSentenceStatus);
        _stage.Host.Step(6);
        Assert.Equal(IdeaSentence.IdeaSentenceStatus.Locked, s[0].ideaSentenceStatus);
    }

    public void Dispose() => _stage.Dispose();
}
