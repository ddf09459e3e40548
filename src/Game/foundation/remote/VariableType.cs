namespace Game.Foundation.Remote;

/// <summary>The value types a remote record's field can have, as described for the record generator.</summary>
public enum VariableType
{
    STRING = 0,
    INT = 1,
    FLOAT = 2,
    BOOL = 3,
    STRING_ARRAY = 4,
    INT_ARRAY = 5,
    FLOAT_ARRAY = 6,
    BOOL_ARRAY = 7,
}
