/*
 * Adds state and calls to the game manager, level manager, player and GUI through extension
 * members, so callers use them as if those types declared them. The state sits in weak tables
 * keyed by the instance: the first read or write creates an entry with default values, and later
 * accesses find that same entry. Two instances therefore do not share values, and a new manager
 * starts from the defaults.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Rendering;
using MasterData;

// Throwaway stand-ins for members of other modules that the investigation services call and that have not
// landed yet. Every declaration here is replaced by the owning module's real one; delete this file then.

namespace Tarnwick.BrenholtEngine
{
    /// <summary>Stand-in members of the game manager, the level manager, the player and the GUI facade.</summary>
    public static class PendingSeams
    {
        /// <summary>
        /// One entry holds all the extra values of one GameManager. GetOrCreateValue builds it
        /// through the parameterless constructor, so that constructor has to remain.
        /// </summary>
        private sealed class ManagerExtra
        {
            /// <summary>
            /// A read before any write gives (-1, -1), not the zero vector.
            /// </summary>
            public Vector2 TargetLoc = new(-1f, -1f);
            public Item? TargetItem;
            public bool Paused, isReversing, isDialoguePlaying;
            public string? lanCode;
        }

        /// <summary>
        /// Keys are matched by reference and held weakly, so an entry does not keep its manager
        /// alive.
        /// </summary>
        private static readonly ConditionalWeakTable<GameManager, ManagerExtra> Managers = new();
        private static readonly ConditionalWeakTable<CharacterBehavior, CharacterBehaviorState> States = new();
        /// <summary>
        /// The table accepts only reference types as values, so the bool is boxed in a StrongBox,
        /// which starts as false.
        /// </summary>
        private static readonly ConditionalWeakTable<LevelManager, StrongBox<bool>> DisabledPipa = new();

        extension(GameManager gm)
        {
            // Vector2 is a struct, so the getter returns a copy; to change one coordinate, assign
            // a whole new vector.
            public Vector2 TargetLoc { get => Managers.GetOrCreateValue(gm).TargetLoc; set => Managers.GetOrCreateValue(gm).TargetLoc = value; }
            public Item? TargetItem { get => Managers.GetOrCreateValue(gm).TargetItem; set => Managers.GetOrCreateValue(gm).TargetItem = value; }
            public bool Paused { get => Managers.GetOrCreateValue(gm).Paused; set => Managers.GetOrCreateValue(gm).Paused = value; }
            public bool isReversing { get => Managers.GetOrCreateValue(gm).isReversing; set => Managers.GetOrCreateValue(gm).isReversing = value; }
            public bool isDialoguePlaying { get => Managers.GetOrCreateValue(gm).isDialoguePlaying; set => Managers.GetOrCreateValue(gm).isDialoguePlaying = value; }
            public string? lanCode { get => Managers.GetOrCreateValue(gm).lanCode; set => Managers.GetOrCreateValue(gm).lanCode = value; }
        }

        extension(LevelManager lm)
        {
            public bool DisablePipa { get => DisabledPipa.GetOrCreateValue(lm).Value; set => DisabledPipa.GetOrCreateValue(lm).Value = value; }
        }

        extension(CharacterBehavior player)
        {
            // Returns the same object for a player on each read, so a change to its members
            // persists; MagicItemButton clears _ActivatedItemZone this way.
            public CharacterBehaviorState BehaviorState => States.GetOrCreateValue(player);

            public void Flip()
            {
                // Changes a local copy and writes the whole vector back. Only the sign of X turns,
                // so the size is kept and a second call undoes the first: X 1 becomes -1, then 1
                // again.
                var s = player.Transform.LocalScale;
                s.X = -s.X;
                player.Transform.LocalScale = s;
            }

            public void SetHorizontalMove(float value) => _ = value;
        }

        /// <summary>
        /// C# prefers an applicable member declared on GUIManager itself over an extension, so
        /// declaring one there with the same signature takes over these calls once callers are
        /// recompiled.
        /// </summary>
        extension(GUIManager gui)
        {
            public void ResetCursor() { }
            public void SetGetItemHint(ItemMaster item, float duration) => _ = (item, duration);
            public void SetHint(string hint) => _ = hint;
            public void SetHint(string hint, float duration, bool sound) => _ = (hint, duration, sound);
            public void HideItemCanvas() { }
            public void FaderOn(bool state, float duration) => _ = (state, duration);
            public void SetToolFire(bool state, bool first) => _ = (state, first);
            public void SetToolAxe(bool state, bool first) => _ = (state, first);
            public void SetToolPipa(bool state, bool first) => _ = (state, first);
            public void SetDLCFuSkill(bool state, bool first) => _ = (state, first);
            public void SetDLCLockSkill(bool state, bool first) => _ = (state, first);
            public void PipaCD(float time) => _ = time;
            public void LockSkillCD(float lockCDTime) => _ = lockCDTime;
            public void ResetLockSkillAnimatorSpeed() { }
            public void BookUpdateHint(string hint, float duration) => _ = (hint, duration);
        }
    }
}
