using Engine.Core;
using Engine.Physics;

/// <summary>A key slot of the rotator gate: it keeps the type of the last piece that entered it (-1 before any has).</summary>
public class KeyPatches : Behaviour
{
    public int overlappedType = -1;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<PatchRotator>() is { } piece) overlappedType = piece.type;
    }
}
