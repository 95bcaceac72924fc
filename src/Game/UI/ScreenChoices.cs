using System.Numerics;
using Engine.Core;
using Engine.Dialogue;

namespace Tarnwick.BrenholtEngine;

/// <summary>The steps the pause and death screens share on their way out of a level.</summary>
public static class ScreenChoices
{
    /// <summary>The title scene the screens return to.</summary>
    public const string TitleScene = "4-StartScreen";

    /// <summary>The hub scene of the level selection.</summary>
    public const string HubScene = "三生石";

    /// <summary>The chapter's memory level.</summary>
    public const string LiuMemoryScene = "DLC-柳家村-记忆";

    /// <summary>The lake pavilion restarts from the tree-felling scene.</summary>
    public static string RestartSceneOf(string scene) => scene == "DLC-湖心亭" ? "DLC-柳家村-砍树" : scene;

    /// <summary>The active scene's name.</summary>
    public static string ActiveScene => EngineHost.Current.Scenes.ActiveScene.Name;

    /// <summary>The localised text of a key.</summary>
    public static string Text(string key) => DialogueSystem.Current.GetText(key);

    /// <summary>Clears the walk target and the target item.</summary>
    public static void ClearTargets()
    {
        if (!GameManager.HasInstance) return;
        var gm = GameManager.Instance;
        gm.TargetLoc = new Vector2(-1f, -1f);
        gm.TargetItem = null;
    }

    /// <summary>Empties the eight bag slots and the three crafting slots.</summary>
    public static void EmptyBag()
    {
        if (ItemManager.Instance is not { } bag) return;
        Array.Fill(bag.itemIdList, -1);
        Array.Fill(bag.craftItemList, -1);
    }

    /// <summary>Leaves for a scene through the level manager (nothing without one).</summary>
    public static void GotoLevel(string scene, bool fade) => LevelManager.Instance?.GotoLevel(scene, fade);

    /// <summary>Stops the ambient emitters, then leaves for <paramref name="scene"/> with a fade.</summary>
    public static void StopAmbAndGo(string scene)
    {
        LevelManager.StopAmbientEmitters();
        GotoLevel(scene, true);
    }

    /// <summary>Adds a Yes action (and a No action, when given) to the menu alert and shows it with the text of <paramref name="key"/>.</summary>
    public static void Confirm(string key, Action yes, Action? no = null)
    {
        if (GUIManager.Instance is not { } gui) return;
        gui.alertYes?.OnClick.AddListener(yes);
        if (no is not null) gui.alertNo?.OnClick.AddListener(no);
        gui.ShowAlert(Text(key));
    }
}
