namespace Game.Tests.Soak;

/// <summary>What one soak did: how far it played, memory after warm-up, at the end and the least over its second half,
/// the scenes it passed, the run's fingerprint, its fault.</summary>
internal sealed record SoakReport(string Scene, int Seed, int Frames, Memory WarmUp, Memory End, Memory Floor, IReadOnlyList<string> Visited, long Trace, SoakFault? Fault)
{
    /// <summary>Managed growth of the floor after warm-up, less the glyph pages added: a page is the atlas filling with text shown for the first time.</summary>
    public long Growth => Floor.Bytes - WarmUp.Bytes - (Floor.GlyphPages - WarmUp.GlyphPages) * Floor.PageBytes;

    /// <summary>The same of the textures' native bytes: the glyph pages are textures too.</summary>
    public long TextureGrowth => Floor.TextureBytes - WarmUp.TextureBytes - (Floor.GlyphPages - WarmUp.GlyphPages) * Floor.PageBytes;

    public override string ToString()
        => $"\"{Scene}\" seed {Seed}: {Frames} frames, managed {WarmUp.Bytes / 1024} KiB after warm-up, {End.Bytes / 1024} KiB at the end, "
           + $"{Floor.Bytes / 1024} KiB least over the second half ({Growth / 1024:+#;-#;0} KiB), glyph pages {WarmUp.GlyphPages} -> {End.GlyphPages}, "
           + $"textures {WarmUp.Textures} ({WarmUp.TextureBytes / 1024} KiB) after warm-up, {Floor.Textures} ({Floor.TextureBytes / 1024} KiB, {TextureGrowth / 1024:+#;-#;0} KiB) at the least, through {string.Join(" > ", Visited)}";
}
