using System.Numerics;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The audio layer's record of a scene object: its name, last known position and orientation and its
/// switch values. It outlives the scene object while voices still play on it.
/// </summary>
internal sealed class AudioObject
{
    public AudioObject(long id, GameObject? gameObject, string name)
    {
        Id = id;
        GameObject = gameObject;
        Name = name;
    }

    /// <summary>The scene object's instance id; 0 for the global object.</summary>
    public long Id { get; }

    public GameObject? GameObject { get; }

    public string Name { get; set; }

    public Vector3 Position { get; set; }
    public Vector3 Front { get; set; } = Vector3.UnitZ;
    public Vector3 Top { get; set; } = Vector3.UnitY;

    /// <summary>Switch group id → value id.</summary>
    public Dictionary<uint, uint> Switches { get; } = [];

    /// <summary>Voices playing on this object, tails included.</summary>
    public int VoiceCount { get; set; }

    /// <summary>The scene object is gone (or there never was one).</summary>
    public bool IsOrphan => Id != 0 && (GameObject is null || !GameObject.IsAlive);
}
