namespace Game.Core;

/// <summary>The value shapes a save-record field may have.</summary>
internal enum RecordFieldKind
{
    String,
    Int,
    Bool,
    Float,
    Enum,
    IntArray,
    IntList,
    FloatList,
    BoolList,
    StringList,
    Vector3List,
    Record,
}
