/*
 * Tallies animation event calls: Footstep adds one, PlaySfx adds its integer argument.
 */
using Engine.Core;

namespace Bench;

/// <summary>Receives the benchmark's animation events.</summary>
public sealed class EventSink : Behaviour
{
    public int Count;

    [SceneCallable] public void Footstep() => Count++;

    [SceneCallable] public void PlaySfx(int id) => Count += id;
}
