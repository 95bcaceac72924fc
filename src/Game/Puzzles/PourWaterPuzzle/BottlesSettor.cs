using Engine.Core;

namespace PourWaterPuzzle;

/// <summary>Builds the panel's bottles from the scene's records each time it becomes active, and names the one
/// that must reach the target amount.</summary>
public class BottlesSettor : Behaviour
{
    public PourWaterPuzzleController? puzzleManager;

    /// <summary>Where the bottles are created; it arranges them.</summary>
    public Transform? bottleParent;

    public int MaxBottleAmount;

    /// <summary>The index of the bottle that must hold <see cref="VictoryAmount"/>.</summary>
    public int VictoryTarget;

    public int VictoryAmount;

    public List<BottleData>? bottleDatas;

    public List<Bottle>? bottleList;

    public List<BottleData> BottleDatas
    {
        get => bottleDatas ??= [];
        set => bottleDatas = value;
    }

    /// <summary>The live bottles in order; a bottle's index is its id.</summary>
    public List<Bottle> BottleList => bottleList ??= [];

    protected override void OnEnable()
    {
        resetList();
        setBottleDatas();
    }

    /// <summary>Destroys the bottles and creates one per record, up to <see cref="MaxBottleAmount"/>.</summary>
    public void resetList()
    {
        foreach (var b in BottleList)
            if (b is not null && b) Destroy(b.GameObject);
        BottleList.Clear();
        for (int i = 0; i < MaxBottleAmount && i < BottleDatas.Count; i++)
        {
            if (BottleDatas[i]?.BottlePrefab is not { } template || !template) continue;
            // At the parent's origin, upright: on a canvas drawn through a camera the world's origin lies off the panel's plane.
            var made = EngineObject.Instantiate(template, bottleParent, false);
            made.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            made.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            made.SetActive(true); // a template kept switched off in the scene
            if (made.GetComponent<Bottle>() is { } bottle) BottleList.Add(bottle);
            else Destroy(made);
        }
    }

    /// <summary>Fills each bottle from its record, shows it, binds its button and labels the target bottle.</summary>
    public void setBottleDatas()
    {
        for (int i = 0; i < BottleList.Count; i++)
        {
            var bottle = BottleList[i];
            var data = BottleDatas[i];
            bottle.CurrentAmount = data.CurrentAmount;
            bottle.MaxAmount = data.MaxAmount;
            bottle.SetSelected(false);
            bottle.SetWaterCurrentAmountUI();
            if (bottle.BottleClickBottle is { } button)
            {
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(() => puzzleManager?.OnClickBottle(bottle));
            }
            if (i == VictoryTarget) bottle.ShowVictoryValue(true, VictoryAmount);
            else bottle.ShowVictoryValue(false, 0);
        }
    }

    /// <summary>Rebuilds every bottle from its record (a restart); nothing while the settor is switched off.</summary>
    [SceneCallable]
    public void ResetData()
    {
        if (!IsActiveAndEnabled) return;
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }
}
