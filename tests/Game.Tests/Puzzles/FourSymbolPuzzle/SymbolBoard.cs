using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using FourSymbolPuzzle;
using Game.Tests.UI;
using Tarnwick.BrenholtEngine;
using TestSupport;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles;

/// <summary>
/// A four-symbol board built in the GUI fixture scene: a 3 × 3 grid of tile colliders one unit apart in front of a
/// main camera and over a ground collider of the world, each tile with its own picture, frame and lock images, and a seal without an animator (so the break
/// takes no time and the routine waits only its second). The hero stands in play, so opening takes the puzzle state.
/// </summary>
internal sealed class SymbolBoard : IDisposable
{
    public readonly ScriptedInput Input = new();
    public readonly GuiHost T;
    public readonly FourSymbolPuzzleController Board;
    public readonly Camera Camera;
    public readonly List<Sprite> Plain = [], Highlight = [], Locks = [], Slots = [], BlueSlots = [];
    public int Solves;

    /// <summary>Places of the cycle, row by row from the top left.</summary>
    public SymbolBoard(params int[] start)
    {
        T = new GuiHost(input: Input);
        T.Load();
        T.Gm.Player = new GameObject("Hero").AddComponent<CharacterBehavior>();
        T.Gm.GameState = State.InGamePlay;
        T.Input.目前输入类型 = 输入类型.键鼠;
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cam.AddComponent<Camera>();
        Camera.OrthographicSize = 5f;

        // The level behind the board: its ground spans the tiles' x and y, as a level's does behind a panel.
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, 0f, 500f); // behind the board, whose canvas stands in front of the camera
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 20f);

        var panel = new GameObject("SymbolPanel") { Layer = 5 };
        panel.SetActive(false);
        panel.AddComponent<RectTransform>();
        panel.AddComponent<Canvas>();
        var group = panel.AddComponent<CanvasGroup>();
        Board = panel.AddComponent<FourSymbolPuzzleController>();
        Board.FocusCanvasGroup = group;
        Board.puzzleID = "FourSymbols";
        Board.solveEvent.AddListener(() => Solves++);
        foreach (var (list, name, n) in new[] { (Plain, "symbol", 4), (Highlight, "lit", 4), (Locks, "lock", 2), (Slots, "slot", 3), (BlueSlots, "blue", 3) })
            for (int i = 0; i < n; i++) list.Add(Sprite(name + i));
        Board.symbolSprites = Plain;
        Board.highlightSymbolSprites = Highlight;
        Board.lockerSprites = Locks;
        Board.slotSprites = Slots;
        Board.buleSlotSprites = BlueSlots;
        for (int i = 0; i < 9; i++)
        {
            var go = new GameObject($"Tile{i}") { Layer = 5 };
            go.Transform.SetParent(panel.Transform, false);
            go.Transform.Position = new Vector3(i % 3 - 1, 1 - i / 3, 0f);
            go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
            var tile = go.AddComponent<SymbolData>();
            tile._index_ = start.Length > i ? start[i] : 0;
            tile.puzzleController = Board;
            tile.symbolImage = Picture(go, "Symbol");
            tile.slotImage = Picture(go, "Slot");
            tile.locker = Picture(go, "Locker");
            tile.chainV = Picture(go, "ChainV");
            tile.chainH = Picture(go, "ChainH");
            tile.chainVBG = Picture(go, "ChainVBG");
            tile.chainHBG = Picture(go, "ChainHBG");
            Board.symbols.Add(tile);
        }
    }

    public SymbolData Tile(int i) => Board.symbols[i];

    public int[] Places => Board.symbols.Select(s => s._index_).ToArray();

    public void Open()
    {
        Board.GameObject.SetActive(true);
        Step(2);
    }

    public void Step(int frames = 1) => T.Step(frames);

    /// <summary>The mouse over a tile's centre (window pixels), with the button held or not.</summary>
    public void Mouse(int tile, bool down)
    {
        var p = Tile(tile).Transform.Position;
        Input.Next.MousePosition = Camera.WorldToScreen(p);
        Input.Next.MouseButtons[0] = down;
        Step();
    }

    public void MouseAway()
    {
        Input.Next.MousePosition = new Vector2(2f, 2f);
        Step();
    }

    private static Image Picture(GameObject tile, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(tile.Transform, false);
        go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false; // the collider under it takes the pointer, not the interface
        return image;
    }

    private static Sprite Sprite(string name) => new(Texture.Solid(4, 4, Color.White), name: name);

    public void Dispose() => T.Dispose();
}
