using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Platform;

/// <summary>Finds and prepares the folder that holds the save and the settings.</summary>
public static class DataFolders
{
    public const string GameFolderName = "Mossgate";

    private const string ProbeFileName = ".write-probe";

    /// <summary>The user's application-data folder with the game's own folder inside.</summary>
    public static string Default()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        if (string.IsNullOrEmpty(root))
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        }

        // With no home at all (a bare service account) the temporary folder is the last place left.
        return Path.Combine(string.IsNullOrEmpty(root) ? Path.GetTempPath() : root, GameFolderName);
    }

    /// <summary>
    /// Makes the folder if missing and tries one small write. A folder that refuses gets one error
    /// line and false; the game plays on without saving.
    /// </summary>
    public static bool Prepare(string folder, Log log)
    {
        string probe = Path.Combine(folder, ProbeFileName);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Data folder '{folder}' cannot be written ({e.Message}); play goes on without saving.");
            // A full disk makes the probe file and then refuses its one byte: the empty file is not left behind.
            TryDelete(probe);
            return false;
        }
    }

    /// <summary>Deletes a file the game made for its own use, if it can; one left behind is harmless.</summary>
    internal static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that takes nothing may give nothing back either; the next write replaces the file.
        }
    }
}
