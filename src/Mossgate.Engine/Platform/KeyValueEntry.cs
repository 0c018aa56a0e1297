namespace Mossgate.Engine.Platform;

/// <summary>The kind of value a settings key holds.</summary>
public enum KeyValueKind
{
    Int,
    Float,
    String,
}

/// <summary>One stored setting; only the field of its kind counts.</summary>
internal readonly record struct KeyValueEntry(KeyValueKind Kind, int Int, float Float, string? Text);
