using Engine.Core;

/// <summary>
/// Counts found pieces: the scene reports each find by its index, and every find once all are found fires
/// <see cref="EventsWhenWin"/>.
/// </summary>
public class PuzzlePiece : Behaviour
{
    /// <summary>Which pieces are found; the scene sets how many there are.</summary>
    public bool[] PuzzleFound = [];

    public bool[] correct_answer = [];

    public EventList EventsWhenWin = new();

    protected override void Start()
    {
        correct_answer = new bool[PuzzleFound.Length];
        Array.Fill(PuzzleFound, false);
        Array.Fill(correct_answer, true);
    }

    [SceneCallable]
    public void FoundPiece(int index)
    {
        if (index < 0 || index >= PuzzleFound.Length) return;
        PuzzleFound[index] = true;
        if (Array.TrueForAll(PuzzleFound, found => found)) EventsWhenWin.Invoke();
    }
}
