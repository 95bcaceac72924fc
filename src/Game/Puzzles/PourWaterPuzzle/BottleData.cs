using Engine.Core;

namespace PourWaterPuzzle;

/// <summary>One bottle of the panel as the scene sets it: what it holds at the start, what it can hold, and the object it is made from.</summary>
[Serializable]
public class BottleData
{
    public int CurrentAmount;
    public int MaxAmount;

    /// <summary>The bottle's template: an object carrying a <see cref="Bottle"/>.</summary>
    public GameObject? BottlePrefab;
}
