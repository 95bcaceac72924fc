using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace GuessHighLowGame;

/// <summary>
/// The dice gamble: the player bets one chip at a time on whether four dice will sum big or small, against a host
/// whose honesty the scene sets. A cheating host always makes the player lose, an honest one always lets the bet win.
/// Spent chips are kept in the save record, so chips spent before stay off the table until the scene resets it.
/// </summary>
public class GuessHighLowGameController : PuzzleBase
{
    public enum GameLoop { Init = 1, Bet = 2, CheckVictory = 3, Failed = 4, Victory = 5 }

    /// <summary>The bet controls: interactable exactly while betting is open.</summary>
    public List<GameObject> buttons = [];
    public EventList failEvent = new();
    public EventList highEvent = new();
    public EventList lowEvent = new();
    private GameLoop _gameStatus;
    public bool hostCheated = true;
    public bool playerBetSmall;
    public List<int> diceFaces = [];
    public int dices = 4;
    public List<Image> diceImages = [];
    /// <summary>Twelve faces: 0 to 5 for the dice at even places, 6 to 11 for those at odd places.</summary>
    public List<Sprite> diceNumSprites = [];
    public List<ChouMa> ChouMas = [];

    private bool _built;

    public GameLoop gameStatus
    {
        get => _gameStatus;
        set
        {
            _gameStatus = value;
            if (value == GameLoop.Bet) SetButtonsInteractable(true);
        }
    }

    /// <summary>The save record's list of spent chip numbers (made when a damaged record lacks it).</summary>
    private static List<int> UsedChouMa
    {
        get
        {
            var tracker = SaveManager.saveData.ghostMarketQuestTracker ??= new();
            return tracker.usedChouMa ??= [];
        }
    }

    protected override void OnEnable()
    {
        if (!_built) Build();
        if (buttons.Count > 0 && (focusCanvasPreviousSelected is null || !buttons.Contains(focusCanvasPreviousSelected)))
            focusCanvasPreviousSelected = buttons[0];
        base.OnEnable();
    }

    private void Build()
    {
        _built = true;
        gameStatus = GameLoop.Init;
        HideDice();
        var used = UsedChouMa;
        foreach (var chip in ChouMas)
        {
            if (chip is null || !chip) continue;
            chip.puzzleController = this;
            if (used.Contains(chip.identifier)) chip.GameObject.SetActive(false);
        }
        gameStatus = GameLoop.Bet;
    }

    protected override void Update()
    {
        if (gameStatus == GameLoop.Bet) EnsureUISelectedWithTouch();
    }

    /// <summary>Bets the next chip on the small side (true) or the big side; ignored outside betting or with no chip left.</summary>
    [SceneCallable]
    public void PlayerBet(bool betSmall)
    {
        if (gameStatus != GameLoop.Bet || UsedChouMa.Count == ChouMas.Count) return;
        var chip = ChouMas.FirstOrDefault(c => c is not null && c && c.GameObject.ActiveSelf);
        if (chip is null) return;
        chip.Bet();
        gameStatus = GameLoop.CheckVictory;
        playerBetSmall = betSmall;
        if (betSmall) lowEvent.Invoke();
        else highEvent.Invoke();
        SetButtonsInteractable(false);
    }

    /// <summary>The reveal: the dice are rolled and the bet settled.</summary>
    [SceneCallable]
    public override void CheckWin()
    {
        base.CheckWin();
        CheckVictory();
    }

    /// <summary>Rolls until the host's will is done, shows the dice and settles: a loss against a cheat, a win otherwise.</summary>
    public void CheckVictory()
    {
        if (gameStatus != GameLoop.CheckVictory) return;
        // The host decides the side; the dice are rolled until they agree. Without dice there is nothing to roll.
        bool wantSmall = hostCheated ? !playerBetSmall : playerBetSmall;
        if (dices >= 1)
        {
            do RollDice();
            while (IsSmall(FacesSum()) != wantSmall);
        }
        else
        {
            diceFaces.Clear();
            Log.Warning($"The gamble \"{puzzleID}\" has {dices} dice; the host's rule decides without a roll.");
        }
        ShowDices();
        if (hostCheated) Fail();
        else Solve();
        if (FocusCanvasGroup is not null && FocusCanvasGroup) FocusCanvasGroup.Interactable = false;
    }

    private bool IsSmall(int sum) => sum <= (float)(dices * 3);

    /// <summary>The host's honesty for the next bet: true lets the player win.</summary>
    [SceneCallable]
    public void PlayerWillWin(bool win) => hostCheated = !win;

    /// <summary>Every chip back on the table, the dice hidden and betting open again.</summary>
    [SceneCallable]
    public override void Reset()
    {
        base.Reset();
        HideDice();
        diceFaces.Clear();
        UsedChouMa.Clear();
        foreach (var chip in ChouMas)
            if (chip is not null && chip) chip.Reset();
        gameStatus = GameLoop.Bet;
    }

    [SceneCallable]
    public override void Solve()
    {
        base.Solve();
        gameStatus = GameLoop.Victory;
        Log.Info($"The gamble \"{puzzleID}\" is won with {FacesSum()}.");
    }

    public void Fail()
    {
        gameStatus = GameLoop.Failed;
        failEvent.Invoke();
    }

    /// <summary>1 after a loss, 2 after a win, 0 otherwise.</summary>
    public int GetStatus() => gameStatus switch { GameLoop.Failed => 1, GameLoop.Victory => 2, _ => 0 };

    /// <summary>The chips not yet spent.</summary>
    public int CheckChangces() => ChouMas.Count - UsedChouMa.Count;

    public void RecordChouMa(int identifier) => UsedChouMa.Add(identifier);

    public void RollDice()
    {
        diceFaces.Clear();
        for (int i = 0; i < dices; i++) diceFaces.Add(Rand.Range(0, 6));
    }

    public int FacesSum()
    {
        int sum = 0;
        foreach (var f in diceFaces) sum += f + 1;
        return sum;
    }

    /// <summary>Shows each rolled die with its face; dice at odd places take the second set of faces.</summary>
    public void ShowDices()
    {
        for (int i = 0; i < diceFaces.Count; i += 2)
        {
            ShowDie(i, diceFaces[i]);
            if (i + 1 < diceFaces.Count) ShowDie(i + 1, diceFaces[i + 1] + 6);
        }
    }

    private void ShowDie(int place, int sprite)
    {
        if (place >= diceImages.Count || diceImages[place] is not { } image || !image) return;
        image.Color = Color.White;
        if (sprite < diceNumSprites.Count) image.Sprite = diceNumSprites[sprite];
        image.SetNativeSize();
    }

    private void HideDice()
    {
        foreach (var image in diceImages)
            if (image is not null && image) image.Color = Color.White.WithAlpha(0f);
    }

    private void SetButtonsInteractable(bool on)
    {
        foreach (var b in buttons)
            if (b is not null && b && b.GetComponent<Selectable>() is { } s) s.Interactable = on;
    }
}
