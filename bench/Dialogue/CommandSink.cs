using Engine.Core;

namespace Bench.Dialogue;

/// <summary>The command receiver of the line-advance benchmark.</summary>
public sealed class CommandSink : Behaviour
{
    public int Total;

    [SceneCallable]
    public void Add(int n) => Total += n;
}
