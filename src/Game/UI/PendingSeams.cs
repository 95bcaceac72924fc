// Throwaway stand-ins for classes other branches are building, so this branch builds and tests on its own.
// Delete this file when those branches are merged.
#pragma warning disable CS1591, IDE1006
using System.Collections;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Time;
using Engine.UI;

namespace Tarnwick.BrenholtEngine
{
    public class GameManager : Behaviour
    {
        /// <summary>
        /// The values are explicit and skip 9, so converting a number to a state or counting upward
        /// must allow for the gap.
        /// </summary>
        public enum GameStateEnum { InDialogue = 0, InPickItem = 1, InPanelOpen = 2, InTransit = 3, InPuzzle = 4, InGamePlay = 5, InCutScene = 6, InLoading = 7, Paused = 8, InFreezePlayer = 10, InTransitWithHint = 11, InBookReading = 12, ItemCanvas = 13 }
        public delegate void SetStateCallBack(GameStateEnum oldState, GameStateEnum newState);
        private static readonly HostLocal<GameManager?> s_instance = new();
        private GameStateEnum _state = GameStateEnum.InGamePlay;
        private float _saved = 1f;
        public SetStateCallBack? setStateCallBack;
        public bool Paused;
        public string? lanCode;
        public bool isDLC;
        public PuzzleBase? CurrentPuzzleBase;
        /// <summary>
        /// Returns the cached manager while it is alive, otherwise searches again and caches the
        /// result. With no manager in the scene the result is null despite the non-null type.
        /// </summary>
        public static GameManager Instance => s_instance.Value is { IsAlive: true } g ? g : (s_instance.Value = GameObject.FindFirstObjectByType<GameManager>())!;
        public GameStateEnum GameState
        {
            get => _state;
            set
            {
                var old = _state;
                // Runs before the state is stored, so a handler reading GameState still sees the
                // old value. It also runs for a change that the next line turns down.
                setStateCallBack?.Invoke(old, value);
                // The two patterns group before the &&, so both book reading and the item canvas
                // can be entered only from InGamePlay. Asking for ItemCanvas during InDialogue
                // leaves the state at InDialogue.
                if (value is GameStateEnum.InBookReading or GameStateEnum.ItemCanvas && old != GameStateEnum.InGamePlay) return;
                _state = value;
            }
        }
        /// <summary>
        /// Keeps the current speed for GameTimeUnPause to restore: 0.5 becomes 0, then 0.5 again.
        /// Calls must pair up, because a second pause in a row would save 0 as the speed to return
        /// to.
        /// </summary>
        public void GameTimePause() { _saved = GameTime.TimeScale; GameTime.TimeScale = 0f; Paused = true; }
        public void GameTimeUnPause() { GameTime.TimeScale = _saved; Paused = false; }
        /// <summary>
        /// Time stops even when there is no GUIManager to show the pause.
        /// </summary>
        public void PauseGame() { GameTimePause(); GUIManager.Instance?.SetPause(true); }
        public void UnPause() { GameTimeUnPause(); GUIManager.Instance?.SetPause(false); }
        public void SetIsInZuzAdarireDLC(bool onoff) => isDLC = onoff;
    }

    public class PuzzleBase : Behaviour
    {
        public bool ShowMingXin;
        public bool AllowItemCanvas;
        public virtual void ShowPromptObject() { }
        public virtual void HidePromptObject() { }
    }

    public class LevelManager : Behaviour
    {
        public bool inMemory, DisableHUD, hasMingxin;
        public Transform? CameraInitTarget;
        public static LevelManager? Instance => GameObject.FindFirstObjectByType<LevelManager>();
        public void GotoLevel(string levelName, bool fade) { }
        public void RestartLevel() { }
    }

    public class LoadingSceneManager : Behaviour
    {
        private static readonly HostLocal<string> s_last = new("");
        public static string _sceneToLoad { get => s_last.Value; set => s_last.Value = value; }
        /// <summary>
        /// Only records the name, which is then read back through _sceneToLoad.
        /// </summary>
        public static void LoadScene(string sceneName) => _sceneToLoad = sceneName;
    }

    public class InputManager : Behaviour
    {
        private bool _active = true;
        public static bool HasInstance => GameObject.FindFirstObjectByType<InputManager>() is not null;
        /// <summary>
        /// Searches the scene on each access and gives null when nothing is found, so check
        /// HasInstance first.
        /// </summary>
        public static InputManager Instance => GameObject.FindFirstObjectByType<InputManager>()!;
        public bool GetInputActive() => _active;
        public void SetInputActive(bool value) => _active = value;
    }

    public class CharacterBehavior : Behaviour { }
}

namespace Tarnwick.Tools
{
    public static class TWFade
    {
        /// <summary>
        /// A coroutine that eases only the alpha; red, green and blue take the target's values on
        /// the first step.
        /// </summary>
        public static IEnumerator FadeImage(Image image, float duration, Color target, float delay)
        {
            if (delay > 0f) yield return new WaitForSeconds(delay);
            // Read after the delay, so an alpha changed during the wait becomes the starting
            // point.
            float start = image.Color.A, t = 0f;
            // The image is tested again on each pass because it can be destroyed between frames.
            while (t < 1f && image)
            {
                // A zero or negative duration jumps straight to 1, which finishes the fade without
                // waiting a frame and avoids dividing by zero.
                t = duration > 0f ? MathF.Min(1f, t + GameTime.DeltaTime / duration) : 1f;
                // Smoothstep, slow at both ends: t = 0.25 gives 0.0625 × 2.5 = 0.156, and t = 1
                // gives exactly 1.
                float s = t * t * (3f - 2f * t);
                image.Color = new Color(target.R, target.G, target.B, start + (target.A - start) * s);
                if (t < 1f) yield return null;
            }
            // Sets the exact target, free of rounding from the interpolation.
            if (image) image.Color = target;
        }

        /// <summary>
        /// Uses the same easing as FadeImage, starting from the group's present alpha with no
        /// delay. The last pass has s = 1, which brings it to the requested alpha.
        /// </summary>
        public static IEnumerator FadeCanvasGroup(CanvasGroup group, float duration, float alpha)
        {
            float start = group.Alpha, t = 0f;
            while (t < 1f && group)
            {
                t = duration > 0f ? MathF.Min(1f, t + GameTime.DeltaTime / duration) : 1f;
                float s = t * t * (3f - 2f * t);
                group.Alpha = start + (alpha - start) * s;
                if (t < 1f) yield return null;
            }
        }
    }
}

namespace MasterData
{
    public class ItemMaster
    {
        public int item_id { get; set; }
        public string name_cn { get; set; } = "";
        public string name_tcn { get; set; } = "";
        public string name_jp { get; set; } = "";
        public string name_en { get; set; } = "";
    }
}

public class ItemManager : Behaviour
{
    public static ItemManager? Instance => GameObject.FindFirstObjectByType<ItemManager>();
}

public static class ItemSpritesLoader
{
    /// <summary>
    /// Callers must handle a null sprite.
    /// </summary>
    public static Sprite? GetDetailSprite(int id) => null;
}

public class GameData
{
    /// <summary>
    /// "EMPTY" means no scene is stored; CheckScene and CheckDLCScene compare against this exact
    /// text, so change them together.
    /// </summary>
    public string basePlayScene = "EMPTY";
    public string liuPlayScene = "EMPTY";
    public void ResetData(bool clearCompletionMark) { }
    public void ResetLiuData(bool clearCompletionMark) { }
}

public class SaveManager : Behaviour
{
    private static readonly HostLocal<GameData?> s_record = new();
    public bool isUsingSave;
    public static SaveManager? Instance => GameObject.FindFirstObjectByType<SaveManager>();
    /// <summary>
    /// Created on first read and then kept, so it is usable without a SaveManager in the scene.
    /// </summary>
    public static GameData saveData => s_record.Value ??= new GameData();
    public static bool IsSaveCorrupted => false;
    public static bool CheckScene() => saveData.basePlayScene != "EMPTY";
    public static bool CheckDLCScene() => saveData.liuPlayScene != "EMPTY";
    /// <summary>
    /// Returns "EMPTY" when nothing is stored, so call CheckScene before using the result as a
    /// scene name.
    /// </summary>
    public static string GetSceneName() => saveData.basePlayScene;
    public static string GetDLCSceneName() => saveData.liuPlayScene;
    public static void UpdateSaveData() { }
}
