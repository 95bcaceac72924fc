namespace Tarnwick.BrenholtEngine;

public partial class GameManager
{
    /// <summary>The game state: what input and interface may do. There is no 9.</summary>
    public enum GameStateEnum
    {
        InDialogue = 0,
        InPickItem = 1,
        InPanelOpen = 2,
        InTransit = 3,
        InPuzzle = 4,
        InGamePlay = 5,
        InCutScene = 6,
        InLoading = 7,
        Paused = 8,
        InFreezePlayer = 10,
        InTransitWithHint = 11,
        InBookReading = 12,
        ItemCanvas = 13,
    }

    /// <summary>The game mode: a scene starts at its debug checkpoint in <see cref="Debug"/>.</summary>
    public enum GameModeEnum
    {
        Debug = 0,
        Normal = 1,
    }

    /// <summary>The state-change notice, given the old and the new state, raised before the new state is stored.</summary>
    public delegate void SetStateCallBack(GameStateEnum oldState, GameStateEnum newState);

    /// <summary>{InDialogue, InPuzzle, InGamePlay, InFreezePlayer, InBookReading, ItemCanvas}.</summary>
    public const int PausibleStateMask = 0x3431;

    /// <summary>{InTransit, InCutScene, InTransitWithHint}.</summary>
    public const int TransitStateMask = 0x848;

    /// <summary>Whether the state may be paused.</summary>
    public static bool IsPausibleState(GameStateEnum state) => (int)state is >= 0 and <= 13 && (PausibleStateMask & (1 << (int)state)) != 0;

    /// <summary>Whether the state is a transit state.</summary>
    public static bool IsTransitState(GameStateEnum state) => (int)state is >= 0 and <= 13 && (TransitStateMask & (1 << (int)state)) != 0;
}
