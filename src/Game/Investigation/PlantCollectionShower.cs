using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Orvenai;

/// <summary>
/// The garden display: shows the plants collected so far and, called from its graph and animation events, presents
/// itself with the hero's hand and returns the game state afterwards.
/// </summary>
public class PlantCollectionShower : Behaviour
{
    /// <summary>The twelve plant objects, in the index order of the plant table.</summary>
    public List<GameObject> plants = [];

    /// <summary>The hand that presents the garden (created by <see cref="HandUp"/>).</summary>
    [NonSerializedData] public GameObject? hand;

    public Vector3 handOffset;
    public GameManager.GameStateEnum originalState = GameManager.GameStateEnum.InGamePlay;
    public bool turnPlayer;

    /// <summary>The save record.</summary>
    public GameData? gameData => SaveManager.Instance?.m_data;

    protected override void Start() => StartCheckShow();

    /// <summary>Shows exactly the collected plants; 彼岸花 also plays its idle.</summary>
    [SceneCallable]
    public void StartCheckShow()
    {
        foreach (var p in plants)
            if (p) p.SetActive(false);
        var collection = gameData?.plantCollection;
        if (collection is null) return;
        foreach (var plant in PlantTable.Plants)
        {
            if (!collection.GetPlantBool(plant.EntryId) || plant.Index >= plants.Count || !plants[plant.Index]) continue;
            plants[plant.Index].SetActive(true);
            if (plant.Index == 0) plants[0].GetComponent<Animator>()?.Play("彼岸花idle");
        }
    }

    [SceneCallable]
    public void GetPlant(int i)
    {
        if (i >= 0 && i < plants.Count && plants[i]) plants[i].SetActive(true);
    }

    /// <summary>Creates the hand at the player plus the offset; an offset to the right mirrors it.</summary>
    [SceneCallable]
    public void HandUp()
    {
        var player = GameManager.Instance.Player;
        var at = (player ? player!.Transform.Position : Vector3.Zero) + handOffset;
        EngineHost.Current.Resources.InstantiateAsync(GameManager.Instance.handPrefabAsset, at, made =>
        {
            if (made is null) return;
            hand = made;
            if (handOffset.X > 0f)
            {
                var s = made.Transform.LocalScale;
                made.Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
            }
        });
    }

    [SceneCallable]
    public void HandOpen() => PlayHand("纪手张嘴");

    [SceneCallable]
    public void HandDown() => PlayHand("纪手离开");

    public void SetTurnPlayer(bool t) => turnPlayer = t;

    /// <summary>Turns the hero the other way when the display asks for it.</summary>
    [SceneCallable]
    public void CheckTurnPlayer()
    {
        if (turnPlayer && GameManager.Instance.Player is { } p && p) p.Flip();
    }

    public void SetOriginalState(GameManager.GameStateEnum state) => originalState = state;

    [SceneCallable]
    public void ReturnState() => GameManager.Instance.GameState = originalState;

    public void SetHandOffset(Vector3 v) => handOffset = v;

    /// <summary>Whether all twelve plants are collected.</summary>
    public bool CheckAllCollected() => gameData?.plantCollection.CheckPlantComplete() == true;

    private void PlayHand(string state)
    {
        if (hand is not null && hand) hand.GetComponent<Animator>()?.Play(state);
    }
}
