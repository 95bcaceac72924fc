using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

namespace Orvenai;

/// <summary>
/// The garden display: shows the plants collected so far, in the garden's own order, and later hands the game
/// back the state it had when the plant was collected.
/// </summary>
public class PlantCollectionShower : Behaviour
{
    // The garden's plant order, as notebook entry ids.
    private static readonly int[] s_entryByIndex = [1100, 1101, 1102, 1105, 1104, 1106, 1111, 1103, 1110, 1109, 1108, 1112];

    /// <summary>The twelve plant objects of the garden, in its order.</summary>
    public List<GameObject?> plants = [];

    /// <summary>The hand that presents a new plant, once it is made.</summary>
    public GameObject? hand;

    /// <summary>The hand's offset from the hero.</summary>
    public Vector3 handOffset;

    /// <summary>The game state to return to.</summary>
    public GameManager.GameStateEnum originalState;

    /// <summary>Turn the hero round during the display.</summary>
    public bool turnPlayer;

    /// <summary>The save record.</summary>
    public static GameData gameData => SaveManager.saveData;

    protected override void Start() => StartCheckShow();

    /// <summary>Hides every plant, then shows each collected one in order; the first also plays its idle.</summary>
    [SceneCallable]
    public void StartCheckShow()
    {
        foreach (var p in plants)
            if (p is not null && p) p.SetActive(false);
        var collection = gameData.plantCollection;
        for (int i = 0; i < plants.Count && i < s_entryByIndex.Length; i++)
        {
            if (plants[i] is not { } plant || !plant || !collection.GetPlantBool(s_entryByIndex[i])) continue;
            plant.SetActive(true);
            if (i == 0) TWAnimator.PlayNow(plant.GetComponent<Animator>(), "彼岸花idle");
        }
    }

    /// <summary>Hands the game back its state from before the display.</summary>
    [SceneCallable]
    public void ReturnState() => GameManager.Instance.GameState = originalState;
}
