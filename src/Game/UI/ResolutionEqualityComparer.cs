using Engine.Platform;

namespace GameUI;

/// <summary>Resolutions are equal when width, height and refresh rate are; ordered by width × height × refresh rate.</summary>
public sealed class ResolutionEqualityComparer : IEqualityComparer<Resolution>, IComparer<Resolution>
{
    public bool Equals(Resolution x, Resolution y) => x.Width == y.Width && x.Height == y.Height && x.RefreshRate == y.RefreshRate;

    public int GetHashCode(Resolution r) => r.Width.GetHashCode() ^ r.Height.GetHashCode() ^ r.RefreshRate.GetHashCode();

    public int Compare(Resolution x, Resolution y) => ((long)x.Width * x.Height * x.RefreshRate).CompareTo((long)y.Width * y.Height * y.RefreshRate);
}
