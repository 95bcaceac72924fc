using System.Numerics;
using Engine.Core;

namespace Engine.Audio;

/// <summary>Where sound is heard from (on the main camera); disabling and enabling it again re-registers it.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Added to the object's position, in world units (z 100 inside rooms).</summary>
    public Vector3 Offset;

    protected override void OnEnable() => AudioSystem.Current.SetListener(this);

    protected override void OnDisable() => AudioSystem.Current.ClearListener(this);
}
