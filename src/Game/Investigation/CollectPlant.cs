using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.StateGraphs;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

namespace Orvenai;

/// <summary>
/// A rare plant in a level. Collecting it shows the garden display, whose graph plays the new plant's arrival; a
/// plant already collected hides itself when its scene starts.
/// </summary>
public class CollectPlant : Behaviour
{
    private static readonly Vector3 s_defaultGardenPlace = new(0f, 1000f, 0f);

    /// <summary>The plant's Chinese name; the object's name when empty.</summary>
    public string flower = "";

    /// <summary>Where the garden display is created; (0, 1000, 0) without it.</summary>
    public Transform? prefabPosition;

    public Vector3 handOffset;
    public bool turnPlayer;

    /// <summary>Seconds before the plant disappears after collecting.</summary>
    public float pickDelay = 0.5f;

    protected override void Start()
    {
        FillName();
        if (PlantTable.ByName(flower) is { } p && SaveManager.Instance?.m_data.plantCollection.GetPlantBool(p.EntryId) == true)
            GameObject.SetActive(false);
    }

    /// <summary>The player collects the plant: a cut-scene with the garden display while the plant disappears.</summary>
    [SceneCallable]
    public void Collect()
    {
        var gm = GameManager.Instance;
        var original = gm.GameState;
        gm.GameState = GameManager.GameStateEnum.InCutScene;
        var place = prefabPosition is not null && prefabPosition ? prefabPosition.Position : s_defaultGardenPlace;
        EngineHost.Current.Resources.InstantiateAsync(gm.gardenAsset, place, garden => GardenReady(garden, original));
        StartCoroutine(Pick());
    }

    private IEnumerator Pick()
    {
        yield return new WaitForSeconds(pickDelay);
        GameObject.SetActive(false);
    }

    private void GardenReady(GameObject? garden, GameManager.GameStateEnum original)
    {
        if (garden is null || garden.GetComponent<PlantCollectionShower>() is not { } shower)
        {
            // Without a garden the cut-scene would never end: play goes on.
            Log.Warning($"Garden display '{GameManager.Instance.gardenAsset}' could not be created; back to play.");
            if (garden is not null) Destroy(garden);
            GameManager.Instance.GameState = GameManager.GameStateEnum.InGamePlay;
            return;
        }
        shower.SetHandOffset(handOffset);
        shower.SetTurnPlayer(turnPlayer);
        shower.SetOriginalState(original);
        shower.StartCheckShow();
        FillName();
        if (PlantTable.ByName(flower) is { } p)
        {
            garden.GetComponent<StateGraph>()?.SendEvent(p.GardenEvent);
            return;
        }
        Destroy(garden);
        GameManager.Instance.GameState = original;
    }

    private void FillName()
    {
        if (string.IsNullOrEmpty(flower)) flower = GameObject.Name;
    }
}
