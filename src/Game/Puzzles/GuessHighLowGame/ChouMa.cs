using Engine.Core;
using Engine.UI;

namespace GuessHighLowGame;

/// <summary>One betting chip on the gamble's table; a bet hides it and records it as spent in the save record.</summary>
public class ChouMa : Behaviour
{
    public GuessHighLowGameController? puzzleController;

    /// <summary>The chip's number; the save record lists the numbers of the spent chips.</summary>
    public int identifier;

    // Only the chip's opaque pixels take pointer hits.
    protected override void Awake()
    {
        if (GetComponent<Image>() is { } image) image.AlphaHitTestMinimumThreshold = 0.8f;
    }

    /// <summary>The chip goes on the table: hidden, and its number recorded as spent.</summary>
    public void Bet()
    {
        GameObject.SetActive(false);
        puzzleController?.RecordChouMa(identifier);
    }

    /// <summary>The chip is given back.</summary>
    public void Reset() => GameObject.SetActive(true);
}
