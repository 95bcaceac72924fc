using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Text;

/// <summary>
/// The host's fonts: the shipped CJK collection "fonts/NotoSansCJK-Regular.ttc" under the content root, its
/// faces made on first use, and which face each language ("cn", "tcn", "en", "jp") draws with. A missing
/// or unreadable font logs once; every lookup then gives null and text draws nothing.
/// </summary>
public sealed class FontLibrary
{
    /// <summary>Resource key of the shipped collection.</summary>
    public const string DefaultFontKey = "fonts/NotoSansCJK-Regular";

    /// <summary>Family name of the face used for simplified Chinese, English and any unknown language.</summary>
    public const string DefaultFaceName = "Noto Sans CJK SC";

    private readonly FontData? _data;
    private readonly FontFace?[] _faces = [];
    private readonly string[] _faceNames = [];
    private readonly int _pageSize;
    private GlyphAtlas? _atlas;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>Loads the shipped collection from the host's content root.</summary>
    public FontLibrary(EngineHost host) : this(host.Resources.Root.Find(DefaultFontKey, ".ttc", ".otf", ".ttf"))
    {
        _atlas = GlyphAtlas.Of(host);
    }

    /// <summary>Loads the font file at <paramref name="path"/> (null: no font); atlas pages are <paramref name="pageSize"/> px square.</summary>
    public FontLibrary(string? path, int pageSize = 1024)
    {
        _pageSize = pageSize;
        if (path is null)
        {
            Log.Warning($"Font '{DefaultFontKey}' not found; text will not draw.");
            return;
        }
        try
        {
            _data = FontData.Load(path);
        }
        catch (IOException e)
        {
            Log.Warning($"Font '{path}' could not be read: {e.Message}");
            return;
        }
        if (_data.FaceCount == 0) Log.Warning($"Font '{path}' is not a font file; text will not draw.");
        _faces = new FontFace?[_data.FaceCount];
        _faceNames = _data.FaceNames;
    }

    /// <summary>
    /// The one atlas every face of this library draws into, so text in several scripts shares its pages
    /// (and the backend draws runs of it without switching textures).
    /// </summary>
    public GlyphAtlas Atlas => _atlas ??= new GlyphAtlas(_pageSize);

    /// <summary>The host's library, made on first use.</summary>
    public static FontLibrary Of(EngineHost host) => host.GetOrAddService(static h => new FontLibrary(h));

    /// <summary>Number of faces in the loaded file (0 without a font).</summary>
    public int FaceCount => _faces.Length;

    /// <summary>The face used when nothing else is asked for (simplified Chinese).</summary>
    public FontFace? Default => FindFace(DefaultFaceName) ?? Face(0);

    /// <summary>The face at <paramref name="index"/> in the collection, or null outside it.</summary>
    public FontFace? Face(int index)
    {
        if ((uint)index >= (uint)_faces.Length || _data is null) return null;
        if (_faces[index] is { } f) return f;
        try
        {
            return _faces[index] = new FontFace(_data, index, Atlas);
        }
        catch (InvalidDataException e)
        {
            if (_reported.Add("face:" + index)) Log.Warning(e.Message);
            return null;
        }
    }

    /// <summary>The face with that family name (ordinal match), or null.</summary>
    public FontFace? FindFace(string name)
    {
        int i = Array.IndexOf(_faceNames, name);
        return i < 0 ? null : Face(i);
    }

    /// <summary>
    /// The face for a language code: "cn" and "en" simplified Chinese, "tcn" traditional Chinese, "jp" Japanese.
    /// An unknown code logs once and gives the default face.
    /// </summary>
    public FontFace? ForLanguage(string? language)
    {
        switch (language)
        {
            case "tcn": return FindFace("Noto Sans CJK TC") ?? Default;
            case "jp": return FindFace("Noto Sans CJK JP") ?? Default;
            case null or "" or "cn" or "en": return Default;
        }
        if (_reported.Add("lang:" + language)) Log.Warning($"Unknown text language '{language}'; using the default font face.");
        return Default;
    }
}
