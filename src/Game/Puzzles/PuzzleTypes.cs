using Engine.Content;

namespace Game.Puzzles;

/// <summary>The puzzle component types that scene and template files may name.</summary>
public static class PuzzleTypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<DLCOrvenaiFix.AdvancePuzzleBase>();
        r.Register<DLCOrvenaiFix.UnlockBookEntryScript>();
        r.Register<SternhalmaSealPuzzle.SternhalmaSealPuzzleController>();
        r.Register<SternhalmaSealPuzzle.HalmaPiece>();
        r.Register<SpinningThreadPuzzle.SpinningThreadPuzzleController>();
        r.Register<SpinningThreadPuzzle.SpeedCue>();
        r.Register<SpinningThreadPuzzle.SpinnerPointer>();
        r.Register<SpinningThreadPuzzle.ThreadProgressBar>();
        r.Register<SpinningThreadPuzzle.KeyCollider>();
        r.Register<SpinningThreadPuzzle.SpinnerProgressBar>();
        r.Register<ShrinePillarPuzzle.ShrinePillarPuzzleController>();
        r.Register<ShrinePillarPuzzle.PillarColumn>();
        r.Register<ShrinePillarPuzzle.GroundForger>();
        r.Register<rewind>();
        r.Register<VinePassageway.Vine>();
        r.Register<VinePassageway.VineSwitch>();
        r.Register<VinePassageway.VinePassagewayController>();
    }
}
