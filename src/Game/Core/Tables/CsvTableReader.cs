using System.Globalization;
using System.Reflection;
using System.Text;
using CsvHelper;
using CsvHelper.Configuration;
using CsvHelper.TypeConversion;

namespace Game.Core;

/// <summary>
/// Parses one CSV table into rows: columns select row properties by name in any order, every column must be a
/// property of the row, a property without a column keeps its default, spaces that open a field are skipped, and
/// "\n" pairs in text become line feeds.
/// </summary>
public static class CsvTableReader
{
    /// <summary>The table format the game's tables are written in.</summary>
    public static CsvConfiguration MakeDescription() => new(CultureInfo.InvariantCulture)
    {
        Delimiter = ",",
        HasHeaderRecord = true,
        Encoding = Encoding.UTF8,
        TrimOptions = TrimOptions.None,
        HeaderValidated = null,
        MissingFieldFound = null,
    };

    /// <summary>The rows of <paramref name="text"/>; throws <see cref="InvalidDataException"/> when the table does not parse.</summary>
    public static List<T> Parse<T>(string text, string tableName, CsvConfiguration config) where T : new()
    {
        try
        {
            using var reader = new StringReader(SkipLeadingSpaces(text));
            using var csv = new CsvReader(reader, config);
            var rows = new List<T>();
            if (!csv.Read()) return rows;
            csv.ReadHeader();
            var header = csv.HeaderRecord ?? [];
            CheckColumns<T>(header, tableName);
            // A name the header repeats is read from its first column only, as the record mapping reads it.
            var columns = new Column[header.Length];
            for (int i = 0; i < header.Length; i++)
                if (Array.IndexOf(header, header[i]) == i) columns[i] = RowInfo<T>.Column(header[i], i, csv.Context, config);
            while (csv.Read()) rows.Add(ReadRow<T>(csv, columns));
            foreach (var row in rows) ExpandLineBreaks(row);
            return rows;
        }
        catch (CsvHelperException e)
        {
            throw new InvalidDataException($"Table '{tableName}': {e.Message}", e);
        }
    }

    // The tables skip the spaces that open a field and keep every other space: the reader's own trimming would
    // take trailing spaces too. Spaces inside a quoted field stay.
    private static string SkipLeadingSpaces(string text)
    {
        var b = new StringBuilder(text.Length);
        bool quoted = false, fieldStart = true;
        foreach (char c in text)
        {
            if (fieldStart && c == ' ') continue;
            fieldStart = false;
            if (c == '"') quoted = !quoted;
            else if (!quoted && c is ',' or '\r' or '\n') fieldStart = true;
            b.Append(c);
        }
        return b.ToString();
    }

    private static void CheckColumns<T>(string[] header, string tableName)
    {
        foreach (var column in header)
        {
            if (RowInfo<T>.Names.Contains(column)) continue;
            throw new InvalidDataException($"Table '{tableName}' has the column '{column}', which {typeof(T).Name} does not have.");
        }
    }

    // Each cell through the converter of its property's type, as the reader's own record mapping converts it (the
    // same values and the same refusals): mapping by hand spares the record factory the reader would compile for
    // every table read, most of a small table's reading time.
    private static T ReadRow<T>(CsvReader csv, Column[] columns) where T : new()
    {
        var row = new T();
        for (int i = 0; i < columns.Length; i++)
        {
            if (columns[i] is not { Property: { } p, Converter: { } converter, Member: { } member }) continue;
            p.SetValue(row, converter.ConvertFromString(csv.GetField(i), csv, member));
        }
        return row;
    }

    private readonly record struct Column(PropertyInfo? Property, ITypeConverter? Converter, MemberMapData? Member);

    private static void ExpandLineBreaks<T>(T row)
    {
        foreach (var p in RowInfo<T>.Texts)
        {
            if (p.GetValue(row) is string s && s.Contains("\\n", StringComparison.Ordinal)) p.SetValue(row, s.Replace("\\n", "\n", StringComparison.Ordinal));
        }
    }

    private static class RowInfo<T>
    {
        public static readonly PropertyInfo[] Properties = typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance);
        public static readonly HashSet<string> Names = new(Array.ConvertAll(Properties, p => p.Name), StringComparer.Ordinal);
        public static readonly PropertyInfo[] Texts = Array.FindAll(Properties, p => p.PropertyType == typeof(string) && p.CanWrite);

        public static Column Column(string name, int index, CsvContext context, CsvConfiguration config)
        {
            var p = Array.Find(Properties, p => p.Name == name && p.CanWrite);
            if (p is null) return default;
            var converter = context.TypeConverterCache.GetConverter(p.PropertyType);
            var options = TypeConverterOptions.Merge(new TypeConverterOptions { CultureInfo = config.CultureInfo }, context.TypeConverterOptionsCache.GetOptions(p.PropertyType));
            return new Column(p, converter, new MemberMapData(p) { Index = index, TypeConverter = converter, TypeConverterOptions = options });
        }
    }
}
