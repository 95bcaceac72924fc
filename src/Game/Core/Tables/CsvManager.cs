using System.Collections;
using System.Globalization;
using System.Text;
using CsvHelper.Configuration;
using Engine.Core;
using Engine.Diagnostics;
using Game.Core;

namespace MasterData;

/// <summary>
/// Reads the CSV master tables under "CsvFiles/" into typed rows and caches the rows per row type until the
/// same type is loaded again, so the chapter's table replaces the base game's in every reader.
/// </summary>
public class CsvManager : Behaviour
{
    /// <summary>The resource folder of the tables.</summary>
    public const string ROOT_PATH = "CsvFiles/";

    private static CsvConfiguration? s_description;

    /// <summary>The rows last loaded for each row type, in file order.</summary>
    public Dictionary<Type, IList> csvDataCache = [];

    /// <summary>The table format: comma separator, a header row naming the columns, UTF-8.</summary>
    public static CsvConfiguration description => s_description ??= CsvTableReader.MakeDescription();

    /// <summary>The live CSV manager; when none is remembered, the first found in the loaded scenes.</summary>
    public static CsvManager? Instance => Slot.Get();

    private static readonly SingleInstance<CsvManager> Slot = new(InstancePolicy.RememberedOrFound);
    private static readonly HostLocal<bool> s_initialized = new();

    /// <summary>The first CSV manager has woken (for the rest of the process).</summary>
    public static bool initialized { get => s_initialized.Value; set => s_initialized.Value = value; }

    public static bool IsInitialized => initialized;

    protected override void Awake()
    {
        if (!Slot.Claim(this)) return;
        initialized = true;
    }

    /// <summary>
    /// Loads table <paramref name="fileName"/> into the cache for <typeparamref name="T"/>, replacing its rows; with
    /// reload false a type that has rows is left alone. A missing or empty table changes nothing; a table that
    /// does not parse throws <see cref="InvalidDataException"/> and the cache keeps the previous rows.
    /// </summary>
    public void LoadCsv<T>(string fileName, bool reload) where T : CsvDataBase, new()
    {
        if (!reload && HasRows<T>()) return;
        var rows = ReadCsv<T>(fileName);
        if (rows is null || rows.Count == 0) return;
        csvDataCache[typeof(T)] = rows;
    }

    /// <summary>The rows of a table without touching the cache; null when the asset is missing.</summary>
    public List<T>? ReadCsv<T>(string fileName) where T : CsvDataBase, new()
    {
        var asset = EngineHost.Current.Resources.LoadText(ROOT_PATH + fileName);
        return asset is null ? null : CsvTableReader.Parse<T>(asset.Text, fileName, description);
    }

    /// <summary>As <see cref="LoadCsv{T}"/>, but a table that does not parse is logged and keeps the previous rows.</summary>
    public void TryLoadCsv<T>(string fileName, bool reload) where T : CsvDataBase, new()
    {
        try
        {
            LoadCsv<T>(fileName, reload);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"{e.Message} (skipped)");
        }
    }

    /// <summary>As <see cref="ReadCsv{T}"/>, but a table that does not parse is logged and reads as missing.</summary>
    public List<T>? TryReadCsv<T>(string fileName) where T : CsvDataBase, new()
    {
        try
        {
            return ReadCsv<T>(fileName);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"{e.Message} (skipped)");
            return null;
        }
    }

    /// <summary>Whether rows of <typeparamref name="T"/> are cached.</summary>
    public bool HasRows<T>() where T : CsvDataBase => Rows<T>() is { Count: > 0 };

    /// <summary>The first cached row of <typeparamref name="T"/> for which the predicate holds, or null.</summary>
    public T? GetItem<T>(Predicate<T> predicate) where T : CsvDataBase
    {
        var rows = Rows<T>();
        return rows?.Find(predicate);
    }

    /// <summary>A new list of the cached rows for which the predicate holds, in file order.</summary>
    public List<T> GetList<T>(Predicate<T> predicate) where T : CsvDataBase => Rows<T>()?.FindAll(predicate) ?? [];

    /// <summary>A new list of all cached rows of <typeparamref name="T"/>.</summary>
    public List<T> GetListAll<T>() where T : CsvDataBase => Rows<T>() is { } rows ? [.. rows] : [];

    /// <summary>The first cached row of <typeparamref name="T"/>, or null.</summary>
    public T? GetListHead<T>() where T : CsvDataBase => Rows<T>() is { Count: > 0 } rows ? rows[0] : null;

    private List<T>? Rows<T>() where T : CsvDataBase => csvDataCache.TryGetValue(typeof(T), out var list) ? (List<T>)list : null;
}
