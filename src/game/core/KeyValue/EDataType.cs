namespace Tarnhold.Game;

/// <summary>The kind of value in a row of the key-value table, as stored in its column "valueType".</summary>
public enum EDataType
{
    String = 1,
    Int = 2,
    Long = 3,
    Float = 4,
}
