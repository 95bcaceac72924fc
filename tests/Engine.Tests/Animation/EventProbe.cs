using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Records the animation events that reach it.</summary>
public sealed class EventProbe : Behaviour
{
    public List<string> Calls { get; } = [];

    [SceneCallable] public void Footstep() => Calls.Add("Footstep");

    [SceneCallable] public void PlaySfx(int id) => Calls.Add($"PlaySfx({id})");

    [SceneCallable] public void PlaySound(string name) => Calls.Add($"PlaySound({name})");

    [SceneCallable] public void Boom(int code) => throw new InvalidOperationException($"boom {code}");

    /// <summary>An object the probe switches off when told to.</summary>
    public GameObject? Other;

    [SceneCallable] public void HideOther() => Other?.SetActive(false);

    /// <summary>Public but not marked callable: data must not reach it.</summary>
    public void Secret() => Calls.Add("Secret");
}
