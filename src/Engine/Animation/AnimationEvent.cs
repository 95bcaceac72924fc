using System.Text.Json;

namespace Engine.Animation;

/// <summary>
/// A call at a clip time to every callable method of that name on the animator's object's components. The
/// argument stays raw data until the receiving method's declared type is known.
/// </summary>
public sealed class AnimationEvent
{
    // The argument read for the last receiving type, so repeated events allocate nothing.
    internal Type? _argType;
    internal object? _argValue;
    internal bool _argOk;

    public AnimationEvent(float time, string method, JsonElement? argument = null)
    {
        Time = time;
        Method = method;
        Argument = argument;
    }

    /// <summary>Clip seconds at which the event fires.</summary>
    public float Time { get; }

    /// <summary>The callable method's name.</summary>
    public string Method { get; }

    /// <summary>The optional constant argument (a number, a string or a resource key), as written in data.</summary>
    public JsonElement? Argument { get; }
}
