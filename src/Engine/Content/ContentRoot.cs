using Engine.Diagnostics;

namespace Engine.Content;

/// <summary>
/// The folder of game content and an index of its files by resource key: the relative "/"-separated path
/// without extension. Keys from data are confined to the root: "..", rooted paths, "\\" and ":" are refused,
/// and so is a file that a link inside the folder makes lead outside it. An exact match wins; otherwise a
/// case-insensitive one is used with a warning.
/// </summary>
public sealed class ContentRoot
{
    private readonly Dictionary<string, List<string>> _byKey = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _keyByFolded = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _inside = new(StringComparer.Ordinal);
    private readonly string _realRoot;

    public ContentRoot(string root)
    {
        Root = Path.GetFullPath(root);
        _realRoot = RealPath(Root) ?? Root;
        if (!Directory.Exists(Root)) return;
        foreach (var file in Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(Root, file).Replace('\\', '/');
            var key = StripExtensions(rel);
            if (!_byKey.TryGetValue(key, out var list)) _byKey[key] = list = [];
            list.Add(file);
            _keyByFolded.TryAdd(key, key);
        }
        foreach (var list in _byKey.Values) list.Sort(StringComparer.Ordinal);
    }

    /// <summary>The absolute path of the content folder.</summary>
    public string Root { get; }

    /// <summary>Whether a key from data is a plain relative path that stays under the root.</summary>
    public static bool IsSafeKey(string key)
    {
        if (string.IsNullOrWhiteSpace(key) || key.Contains('\\') || key.Contains(':') || key.Contains('\0')) return false;
        if (key.StartsWith('/') || Path.IsPathRooted(key)) return false;
        foreach (var part in key.Split('/'))
            if (part == "..") return false;
        return true;
    }

    /// <summary>
    /// The file for a key with one of the given extensions (".png", ".json"…; first listed wins), or null.
    /// A refused key reads as missing.
    /// </summary>
    public string? Find(string key, params ReadOnlySpan<string> extensions)
    {
        if (!IsSafeKey(key))
        {
            if (_warned.Add(key)) Log.Warning($"Resource path '{key}' refused: it must be relative and stay inside the content folder.");
            return null;
        }
        key = key.TrimEnd('/');
        if (!_byKey.TryGetValue(key, out var files))
        {
            if (!_keyByFolded.TryGetValue(key, out var folded) || !_byKey.TryGetValue(folded, out files)) return null;
            if (_warned.Add(key)) Log.Warning($"Resource '{key}' matched '{folded}' only by ignoring case.");
        }
        foreach (var ext in extensions)
            foreach (var f in files)
                if (f.EndsWith(ext, StringComparison.OrdinalIgnoreCase) && StaysUnderRoot(f)) return f;
        return extensions.Length == 0 && files.Count > 0 && StaysUnderRoot(files[0]) ? files[0] : null;
    }

    /// <summary>Every file directly or deeply inside a folder key, in ordinal order of their paths.</summary>
    public List<string> FindAllUnder(string folderKey, string extension)
    {
        var result = new List<string>();
        if (!IsSafeKey(folderKey)) return result;
        var prefix = folderKey.TrimEnd('/') + "/";
        foreach (var (key, files) in _byKey)
        {
            if (!key.StartsWith(prefix, StringComparison.Ordinal)) continue;
            foreach (var f in files)
                if (f.EndsWith(extension, StringComparison.OrdinalIgnoreCase) && StaysUnderRoot(f)) result.Add(f);
        }
        result.Sort(StringComparer.Ordinal);
        return result;
    }

    // The path text must stay under the root, and so must where it really leads: a link inside the folder
    // (to a file or to a folder on the way) that points outside is refused like a key with "..".
    private bool StaysUnderRoot(string file)
    {
        lock (_inside)
            if (_inside.TryGetValue(file, out bool known)) return known;
        var full = Path.GetFullPath(file);
        bool inside = full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                      && RealPath(full) is { } real && real.StartsWith(_realRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        lock (_inside)
            if (!_inside.TryAdd(file, inside)) return inside;
        if (!inside) Log.Warning($"Resource file '{file}' refused: it leads outside the content folder.");
        return inside;
    }

    // The path with every link on the way resolved, or null for a broken link or a chain that does not end.
    private static string? RealPath(string full, int depth = 0)
    {
        if (depth > 32) return null;
        var rootPart = Path.GetPathRoot(full) ?? "";
        var current = rootPart;
        foreach (var part in full[rootPart.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            current = Path.Combine(current, part);
            FileSystemInfo info = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
            if (info.LinkTarget is null) continue;
            try
            {
                var target = info.ResolveLinkTarget(returnFinalTarget: true);
                if (target is null || !target.Exists) return null;
                current = RealPath(Path.GetFullPath(target.FullName), depth + 1);
                if (current is null) return null;
            }
            catch (IOException)
            {
                return null;
            }
        }
        return current;
    }

    // "ui/button.png" -> "ui/button"; "Templates/Box.template.json" -> "Templates/Box".
    private static string StripExtensions(string rel)
    {
        int slash = rel.LastIndexOf('/');
        int dot = rel.IndexOf('.', slash + 1);
        return dot > slash + 1 ? rel[..dot] : rel;
    }
}
