namespace Game.Foundation.Remote;

/// <summary>One field of a remote record as described for the record generator.</summary>
[Serializable]
public sealed class RemoteParam
{
    public VariableType variableType;
    public string paramName = "";

    /// <summary>The type's keyword as written in source text ("int", "string[]" ...), "" for other values.</summary>
    public string GetvariableType() => variableType switch
    {
        VariableType.STRING => "string",
        VariableType.INT => "int",
        VariableType.FLOAT => "float",
        VariableType.BOOL => "bool",
        VariableType.STRING_ARRAY => "string[]",
        VariableType.INT_ARRAY => "int[]",
        VariableType.FLOAT_ARRAY => "float[]",
        VariableType.BOOL_ARRAY => "bool[]",
        _ => "",
    };
}
