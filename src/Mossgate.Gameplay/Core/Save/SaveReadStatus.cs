namespace Mossgate.Gameplay.Core.Save;

/// <summary>How reading the save went.</summary>
public enum SaveReadStatus
{
    /// <summary>The file held a whole, usable record.</summary>
    Loaded,

    /// <summary>There is no save file yet.</summary>
    Missing,

    /// <summary>A file is there but could not be used; nothing of it was taken.</summary>
    Refused,
}
