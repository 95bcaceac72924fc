namespace OrvenaiUI;

/// <summary>The notebook of the base game or of the downloadable chapter.</summary>
public enum BookVersion
{
    Base = 0,
    ZuzAdarire = 1,
}
