namespace Game.Tests.Soak;

/// <summary>Managed bytes after a full collection, the text atlas's glyph pages and the bytes one page holds.</summary>
internal readonly record struct Memory(long Bytes, int GlyphPages, long PageBytes);
