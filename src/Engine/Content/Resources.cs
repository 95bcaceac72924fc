/*
 * Static shortcuts that hand each call to the ResourceLibrary of EngineHost.Current, which does
 * the key checks, caching and warnings.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Content;

/// <summary>The current host's resources, for game code.</summary>
public static class Resources
{
    /// <summary>
    /// Looked up again on each call, not stored, so a change of current host takes effect at once.
    /// </summary>
    private static ResourceLibrary L => EngineHost.Current.Resources;

    public static TextAsset? LoadText(string key) => L.LoadText(key);
    public static Texture? LoadTexture(string key) => L.LoadTexture(key);
    public static Sprite? LoadSprite(string key) => L.LoadSprite(key);
    public static List<Sprite> LoadAllSprites(string folderKey) => L.LoadAllSprites(folderKey);
    public static GameObject? LoadTemplate(string key) => L.LoadTemplate(key);
    public static T? LoadAsset<T>(string key) where T : class, new() => L.LoadAsset<T>(key);
}
