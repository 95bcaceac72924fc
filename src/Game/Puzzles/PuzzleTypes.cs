/*
 * Fills the type registry the caller passes in with puzzle components, and has to run before that
 * registry is asked for one of them. It is one flat run of calls with no state of its own, so the
 * result lives wholly in the registry. Most types go in by type argument alone; three also pass a
 * name as a string, because their class names occur twice.
 */
using Engine.Content;

namespace Game.Puzzles;

/// <summary>The puzzle component types that scene and template files may name.</summary>
public static class PuzzleTypes
{
    /// <summary>
    /// The compiler checks the type arguments, so removing a listed class stops the build here; it
    /// does not check the names written in scene data.
    /// </summary>
    public static void Register(TypeRegistry r)
    {
        r.Register<DLCOrvenaiFix.AdvancePuzzleBase>();
        r.Register<DLCOrvenaiFix.UnlockBookEntryScript>();
        r.Register<FourSymbolPuzzle.FourSymbolPuzzleController>();
        r.Register<FourSymbolPuzzle.SymbolData>();
        r.Register<SternhalmaSealPuzzle.SternhalmaSealPuzzleController>();
        r.Register<SternhalmaSealPuzzle.HalmaPiece>();
        r.Register<SpinningThreadPuzzle.SpinningThreadPuzzleController>();
        r.Register<SpinningThreadPuzzle.SpeedCue>();
        r.Register<SpinningThreadPuzzle.SpinnerPointer>();
        r.Register<SpinningThreadPuzzle.ThreadProgressBar>();
        r.Register<SpinningThreadPuzzle.KeyCollider>();
        r.Register<SpinningThreadPuzzle.SpinnerProgressBar>();
        r.Register<SpinningThreadPuzzle.FangChePuzzle>();
        r.Register<ShrinePillarPuzzle.ShrinePillarPuzzleController>();
        r.Register<ShrinePillarPuzzle.PillarColumn>();
        r.Register<ShrinePillarPuzzle.GroundForger>();
        // With no namespace written, the lookup runs from Game.Puzzles outward, so a class of this
        // name added there would be taken before a global one.
        r.Register<rewind>();
        // The easy shrine's classes share the pillar shrine's names: scene data names them with their namespace.
        r.Register<ShrinePillarPuzzleEasy.ShrinePillarPuzzleController>("ShrinePillarPuzzleEasy.ShrinePillarPuzzleController");
        // Renaming the class changes only the type argument; the string must stay equal to what
        // scene data writes. It keeps this type apart from ShrinePillarPuzzle.PillarColumn,
        // registered above without a string.
        r.Register<ShrinePillarPuzzleEasy.PillarColumn>("ShrinePillarPuzzleEasy.PillarColumn");
        r.Register<ShrinePillarPuzzleEasy.GroundForger>("ShrinePillarPuzzleEasy.GroundForger");
        r.Register<ShrineMusicalStringPuzzle.ShrineMusicalStringPuzzleController>();
        r.Register<ShrineMusicalStringPuzzle.ShrineString>();
        r.Register<ShrineMusicalStringPuzzle.Zi>();
        r.Register<ShrineMusicalStringPuzzle.PluckString>();
        r.Register<ShrineMusicalStringPuzzle.ActivateZone>();
        r.Register<ShrineTimer>();
        r.Register<ShrineFloatingJigsawPuzzle.ShrineFloatingJigsawPuzzleController>();
        r.Register<ShrineFloatingJigsawPuzzle.GroundStone>();
        r.Register<ShrineFloatingJigsawPuzzle.TopBlock>();
        r.Register<ShrineRewindPuzzle>();
        r.Register<FlipNeighborCardsPuzzle.FlipNeighborCardsPuzzleController>();
        r.Register<FlipNeighborCardsPuzzle.FlippyCard>();
        r.Register<ShrinePost>();
        r.Register<shrine_post_auto_trigger>();
        r.Register<VinePassageway.Vine>();
        r.Register<VinePassageway.VineSwitch>();
        r.Register<VinePassageway.VinePassagewayController>();
        r.Register<TileController>();
        r.Register<LoopTile>();
        r.Register<MazeController>();
        r.Register<MazeDoor>();
        r.Register<MazeStoneEvent>();
        r.Register<ParalaxingPuzzle.ParalaxingPuzzleController>();
        r.Register<ParalaxingPuzzle.ParalaxingMarker>();
        r.Register<GuessHighLowGame.GuessHighLowGameController>();
        r.Register<GuessHighLowGame.ChouMa>();
        r.Register<GuessHighLowGame.PlaceBet>();
        r.Register<GuessHighLowGame.GuessHighLowLocalise>();
        r.Register<GuessHighLowGame.GuessHighLowLocaliseObject>();
        r.Register<ScalePuzzle.ScalePuzzleController>();
        // A general class name like this one needs the explicit string form as soon as another
        // puzzle registers a class called the same.
        r.Register<ScalePuzzle.Weight>();
        r.Register<ScalePuzzle.StickTi>();
        r.Register<ScalePuzzle.IDComponent>();
        r.Register<ScalePuzzle.ScalePuzzleAnimation>();
        r.Register<ScalePuzzle.Pooling>();
        r.Register<suanpan>();
        r.Register<suanpanzi>();
        r.Register<SuanPanAccountBook>();
    }
}
