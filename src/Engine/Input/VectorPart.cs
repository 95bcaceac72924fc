namespace Engine.Input;

/// <summary>Which part of a vector source a control reads: all of it, one axis, or one direction clamped to 0..1.</summary>
internal enum VectorPart
{
    Whole, X, Y, Up, Down, Left, Right,
}
