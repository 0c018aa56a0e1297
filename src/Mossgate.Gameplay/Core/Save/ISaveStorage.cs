namespace Mossgate.Gameplay.Core.Save;

/// <summary>The few file operations a save needs; tests replace it to make any step fail.</summary>
public interface ISaveStorage
{
    bool Exists(string path);

    /// <summary>Opens a file for reading; throws <see cref="FileNotFoundException"/> when there is none.</summary>
    Stream OpenRead(string path);

    /// <summary>Creates (or empties) a file for writing, creating its folder when needed.</summary>
    Stream Create(string path);

    /// <summary>Pushes what was written through every cache to the disk itself.</summary>
    void FlushToDisk(Stream stream);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Copies a file to a name that must not exist yet.</summary>
    void Copy(string source, string destination);

    void Delete(string path);
}
