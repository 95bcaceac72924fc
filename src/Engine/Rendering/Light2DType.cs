namespace Engine.Rendering;

/// <summary>A global light lights everything lit evenly; a point light lights a disc around its object.</summary>
public enum Light2DType
{
    Global,
    Point,
}
