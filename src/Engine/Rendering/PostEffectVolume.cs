using Engine.Core;

namespace Engine.Rendering;

/// <summary>Turns a full-screen effect on while this object is active, and off again when it is not.</summary>
public sealed class PostEffectVolume : Behaviour
{
    public PostEffect? Effect;

    protected override void OnEnable()
    {
        if (Effect) Effect!.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (Effect) Effect!.Enabled = false;
    }
}
