namespace Game.Tests.Soak;

/// <summary>Managed bytes after a full collection and the text atlas's glyph pages.</summary>
internal readonly record struct Memory(long Bytes, int GlyphPages);
