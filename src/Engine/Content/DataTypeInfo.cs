using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Content;

/// <summary>
/// The serialised members of a code type, in declaration order (base type first): public fields not marked
/// <see cref="NonSerializedDataAttribute"/> or <see cref="NonSerializedAttribute"/>, and fields or properties marked
/// <see cref="SerializeFieldAttribute"/>. Worked out once per type, from code, never from a name in data.
/// </summary>
public sealed class DataTypeInfo
{
    private static readonly ConcurrentDictionary<Type, DataTypeInfo> Cache = new();
    private readonly Dictionary<string, SerializedMember> _byName = new(StringComparer.Ordinal);

    private DataTypeInfo(Type type)
    {
        Type = type;
        var members = new List<SerializedMember>();
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(EngineObject); t = t.BaseType) chain.Push(t);
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(Flags).OrderBy(f => f.MetadataToken))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedDataAttribute)) || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) members.Add(new SerializedMember(f));
            }
            foreach (var p in t.GetProperties(Flags).OrderBy(p => p.MetadataToken))
                if (p.IsDefined(typeof(SerializeFieldAttribute)) && p.CanRead && p.CanWrite) members.Add(new SerializedMember(p));
        }
        Members = members;
        foreach (var m in members) _byName.TryAdd(m.Name, m);
    }

    public Type Type { get; }

    public IReadOnlyList<SerializedMember> Members { get; }

    public SerializedMember? Find(string name) => _byName.GetValueOrDefault(name);

    public static DataTypeInfo Of(Type type) => Cache.GetOrAdd(type, t => new DataTypeInfo(t));
}
