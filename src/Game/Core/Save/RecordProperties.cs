using Engine.StateGraphs;

namespace Game.Core;

/// <summary>
/// The property table of a save record (the "GameData" root of the graphs): a dotted path walks the declared
/// fields of <see cref="RecordSchema"/>, through nested records to a bool, int, float, string or enum field.
/// </summary>
internal sealed class RecordProperties(Func<object> root) : IPropertyTable
{
    /// <summary>Makes the save record the graphs' "GameData" root on <paramref name="host"/> (a start-up hook).</summary>
    public static void RegisterGameData(Engine.Core.EngineHost host)
        => PropertyRoots.Of(host).Register("GameData", new RecordProperties(static () => SaveManager.saveData));

    public Type? FieldType(string path) => Walk(path, out _, out var field) ? field!.Info.FieldType : null;

    public bool TryGet(string path, out object? value)
    {
        value = null;
        if (!Walk(path, out var owner, out var field)) return false;
        value = field!.Get(owner!);
        return true;
    }

    public bool TrySet(string path, object value)
    {
        if (!Walk(path, out var owner, out var field) || !field!.Info.FieldType.IsInstanceOfType(value)) return false;
        field.Set(owner!, value);
        return true;
    }

    private bool Walk(string path, out object? owner, out RecordField? field)
    {
        owner = root();
        field = null;
        var names = path.Split('.');
        for (int i = 0; i < names.Length; i++)
        {
            if (owner is null || !RecordSchema.Of(owner.GetType()).TryGet(names[i], out var f)) return false;
            bool last = i == names.Length - 1;
            if (!last && f.Kind != RecordFieldKind.Record) return false;
            if (last && f.Kind is not (RecordFieldKind.String or RecordFieldKind.Int or RecordFieldKind.Bool or RecordFieldKind.Float or RecordFieldKind.Enum)) return false;
            if (last) field = f;
            else owner = f.Get(owner);
        }
        return field is not null;
    }
}
