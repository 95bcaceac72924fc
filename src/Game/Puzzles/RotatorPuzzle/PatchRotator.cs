using Engine.Core;

/// <summary>A piece on the rotator gate: its colour, read by the key slots it passes over.</summary>
public class PatchRotator : Behaviour
{
    public int type = -1;

    /// <summary>The colour as scene data sets it: there "type" names the component itself.</summary>
    [SerializeField]
    public int Type { get => type; set => type = value; }
}
