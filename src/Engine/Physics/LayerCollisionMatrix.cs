namespace Engine.Physics;

/// <summary>Which pairs of the 32 layers collide and trigger; all pairs do unless told otherwise.</summary>
public sealed class LayerCollisionMatrix
{
    private readonly int[] _masks = new int[32];

    public LayerCollisionMatrix() => Array.Fill(_masks, -1);

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> interact.</summary>
    public bool Collides(int a, int b) => (uint)a < 32 && (uint)b < 32 && (_masks[a] & (1 << b)) != 0;

    /// <summary>Turns the interaction of two layers off (or back on); symmetric.</summary>
    public void Ignore(int a, int b, bool ignore = true)
    {
        if ((uint)a >= 32 || (uint)b >= 32) return;
        if (ignore)
        {
            _masks[a] &= ~(1 << b);
            _masks[b] &= ~(1 << a);
        }
        else
        {
            _masks[a] |= 1 << b;
            _masks[b] |= 1 << a;
        }
    }

    /// <summary>The layers that layer <paramref name="layer"/> interacts with, as a mask.</summary>
    public int MaskOf(int layer) => (uint)layer < 32 ? _masks[layer] : 0;
}
