namespace Game.Tests.Soak;

/// <summary>
/// Managed bytes after a full collection, the text atlas's glyph pages and the bytes one page holds, and the
/// textures alive in the engine with the bytes their native copies take in a window.
/// </summary>
internal readonly record struct Memory(long Bytes, int GlyphPages, long PageBytes, int Textures = 0, long TextureBytes = 0);
