namespace Mossgate.Engine.Animation;

/// <summary>The kinds of value an animator controller's transitions read.</summary>
public enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that the transition using it clears.</summary>
    Trigger,
}

/// <summary>A named value of a controller with its starting value.</summary>
public sealed record AnimatorParameter(string Name, int Index, ParameterKind Kind, float Default)
{
    public static string KindName(ParameterKind kind) => kind switch
    {
        ParameterKind.Int => "int",
        ParameterKind.Bool => "bool",
        ParameterKind.Trigger => "trigger",
        _ => "float",
    };
}
