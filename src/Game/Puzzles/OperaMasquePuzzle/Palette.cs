using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace OperaMasquePuzzle;

/// <summary>A paint pool of one base colour; dipping the brush in it adds the colour to the brush.</summary>
public class Palette : Behaviour
{
    public OperaMasqueController? puzzleController;
    public MasqueColorBase colorBase = MasqueColorBase.None;
    public Image? pool;

    protected override void Awake()
    {
        if (pool is not null && pool) pool.AlphaHitTestMinimumThreshold = 1f;
    }

    /// <summary>Dips the brush in this pool (bound to the pool's button for pads).</summary>
    [SceneCallable]
    public void Tone() => puzzleController?.AddColorStack(this);

    public Color GetPaletteColor() => pool is not null && pool ? pool.Color : Color.White;
}
