namespace Game.Tests.Soak;

/// <summary>A broken invariant: the seed, the scene started on and the frame replay it; the rest says where play was.</summary>
internal sealed record SoakFault(string Scene, int Seed, int Frame, string ActiveScene, string Device, string What)
{
    public override string ToString() => $"seed {Seed} from \"{Scene}\" frame {Frame} (in \"{ActiveScene}\", {Device}): {What}";
}
