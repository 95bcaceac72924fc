using System.Reflection;
using Engine.Core;

namespace Engine.Content;

/// <summary>The object's own methods that data may call, such as SetActive.</summary>
internal static class GameObjectCalls
{
    private static readonly Dictionary<string, CallableMethod> Methods = new(StringComparer.Ordinal)
    {
        ["SetActive"] = new CallableMethod(typeof(GameObject).GetMethod(nameof(GameObject.SetActive), BindingFlags.Instance | BindingFlags.Public)!),
    };

    public static CallableMethod? Find(string name) => Methods.GetValueOrDefault(name);
}
