/*
 * Relays scene calls to the gamble's captions, which run their own fades; no state is kept here,
 * so showing a result leaves the bet labels up until CloseBigSmall is called.
 */
using Engine.Core;

namespace GuessHighLowGame;

/// <summary>The gamble's captions: the two bet labels, the two result labels and the win and loss pictures.</summary>
public class GuessHighLowLocalise : Behaviour
{
    public GuessHighLowLocaliseObject? betBig;
    public GuessHighLowLocaliseObject? betSmall;
    public GuessHighLowLocaliseObject? openBig;
    public GuessHighLowLocaliseObject? openSmall;
    public GuessHighLowLocaliseObject? winShow;
    public GuessHighLowLocaliseObject? loseShow;

    [SceneCallable]
    public void ShowBigSmall()
    {
        betBig?.Open();
        betSmall?.Open();
    }

    /// <summary>
    /// Takes 1.5 seconds by default, against 0.5 for ShowBigSmall.
    /// </summary>
    [SceneCallable]
    public void FirstShowBigSmall()
    {
        betBig?.FirstOpen();
        betSmall?.FirstOpen();
    }

    /// <summary>
    /// A label that is already inactive only drops its pending fade.
    /// </summary>
    [SceneCallable]
    public void CloseBigSmall()
    {
        betBig?.Close();
        betSmall?.Close();
    }

    /// <summary>
    /// Results have no closing call here; they hide themselves when disabled, for instance with
    /// their parent.
    /// </summary>
    [SceneCallable]
    public void OpenBig() => openBig?.Open();

    [SceneCallable]
    public void OpenSmall() => openSmall?.Open();

    [SceneCallable]
    public void WinShow() => winShow?.Open();

    [SceneCallable]
    public void LoseShow() => loseShow?.Open();
}
