namespace Mossgate.Gameplay.Core;

/// <summary>Registry ids: designer strings on level objects; "None" marks an object with no entry.</summary>
public static class Registry
{
    /// <summary>The id of an object that has no registry entry; callers neither add nor look it up.</summary>
    public const string None = "None";

    /// <summary>True when <paramref name="id"/> names a real registry entry.</summary>
    public static bool IsRecorded(string? id) => !string.IsNullOrEmpty(id) && id != None;
}
