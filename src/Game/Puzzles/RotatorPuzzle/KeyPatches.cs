using Engine.Core;
using Engine.Physics;

/// <summary>A key slot of the rotator gate: it keeps the type of the last piece that entered it (-1 before any has).</summary>
public class KeyPatches : Behaviour
{
    public int overlappedType = -1;

    private RotatorPuzzle? _gate;

    protected override void Awake() => _gate = GameObject.GetComponentInParent<RotatorPuzzle>(true);

    // Pieces move only while a hub turns. When the panel comes on, its pieces and slots all stand at the panel's
    // middle until the layout places them; those touches are not passes and count for nothing.
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_gate is not null && _gate && !_gate.isRotating) return;
        if (other.GetComponent<PatchRotator>() is { } piece) overlappedType = piece.type;
    }
}
