using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.StateGraphs;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// A plant is collected: the game holds in a cut-scene while the garden display is made away from the level,
/// shows the plants so far and receives the new plant's event. Finishes on entry. A garden that cannot be made
/// hands the game back to play.
/// </summary>
public class CollectPlant : StateGraphAction
{
    private static readonly Vector3 s_away = new(0f, 1000f, 0f);

    /// <summary>The plant's Chinese name.</summary>
    public string flower = "";
    public int prefabPosition = GraphSlot.None;
    public Vector3 handOffset;
    public bool turnPlayer;
    public GameObject? garden;

    public override void Reset()
    {
        flower = "";
        prefabPosition = GraphSlot.None;
        handOffset = Vector3.Zero;
        turnPlayer = false;
        garden = null;
    }

    /// <summary>The garden graph's event for a plant name, or null for a name outside the table.</summary>
    public static string? FlowerEvent(string name) => name switch
    {
        "荀草" => "XunCao",
        "晚香玉" => "WanXiangYu",
        "洞冥草" => "DongMingGrass",
        "水晶兰" => "ShuiJingLan",
        "喇叭花" => "LaBaHua",
        "彼岸花" => "bian",
        "凤仙花" => "FengXianHua",
        "兰花" => "LanHua",
        "雪莲" => "XueLian",
        "祝余" => "ZhuYu",
        "山茶" => "ShanCha",
        _ => null,
    };

    public override void OnEnter()
    {
        if (ActionNeeds.Game(this) is not { } gm)
        {
            Finish();
            return;
        }
        var state = gm.GameState;
        gm.GameState = GameManager.GameStateEnum.InCutScene;
        var at = GraphSlot.Object(this, prefabPosition)?.Transform.Position ?? s_away;
        string name = flower;
        EngineHost.Current.Resources.InstantiateAsync(gm.gardenAsset, at, made =>
        {
            garden = made;
            if (made?.GetComponent<PlantCollectionShower>() is not { } shower)
            {
                Log.Warning($"The garden '{gm.gardenAsset}' could not be made for '{name}'; back to play.");
                if (made is not null) EngineObject.Destroy(made);
                GameManager.Instance.GameState = GameManager.GameStateEnum.InGamePlay;
                return;
            }
            shower.handOffset = handOffset;
            shower.originalState = state;
            shower.turnPlayer = turnPlayer;
            shower.StartCheckShow();
            if (FlowerEvent(name) is { } e) made.GetComponent<StateGraph>()?.SendEvent(e);
        });
        Finish();
    }
}
