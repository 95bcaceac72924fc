namespace Engine.Audio;

/// <summary>
/// Plays its event while enabled: posts it on enable, stops it (no fade) on disable. When the object is
/// destroyed instead, as at a scene change, the voice plays on until something stops it.
/// </summary>
public sealed class AmbientEmitter : SoundEventComponent
{
    protected override void OnEnable()
    {
        // Disabled and enabled again before the audio update: the voice never stopped, so nothing to post.
        if (!AudioSystem.Current.CancelEmitterStop(this)) Post();
    }

    protected override void OnDisable() => AudioSystem.Current.QueueEmitterStop(this);
}
