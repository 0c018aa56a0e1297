namespace Mossgate.Gameplay.Core.Save;

/// <summary>
/// The one save file, "Save.save" in the data folder. Writes go to a temporary file beside it, are flushed to
/// disk and then renamed over it, so a crash at any moment leaves the old save or the new one. Reads take the
/// record whole or refuse it; a refused file is copied aside before the next write replaces it.
/// Neither operation throws: failures come back as results and go to the optional error sink, a failed write only
/// once until a write works again, so a full or read-only disk gives one line however often the game saves.
/// </summary>
public sealed class SaveFile
{
    public const string FileName = "Save.save";

    /// <summary>Far above any real save (a few KiB); a larger file is damage, and reading it would waste memory.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>Numbered copies of refused files stop here, so a broken disk cannot make us probe forever.</summary>
    public const int MaxBadCopies = 1000;

    private const string TempSuffix = ".tmp";
    private const string BadSuffix = ".bad";

    private readonly Action<string>? onError;
    private readonly ISaveStorage storage;
    private bool writeFailureReported;

    public SaveFile(string dataFolder, Action<string>? onError = null, ISaveStorage? storage = null)
    {
        Path = System.IO.Path.TrimEndingDirectorySeparator(dataFolder) + "/" + FileName;
        this.onError = onError;
        this.storage = storage ?? DiskSaveStorage.Instance;
    }

    /// <summary>The save's full path: the data folder followed by "/Save.save".</summary>
    public string Path { get; }

    private string TempPath => Path + TempSuffix;

    /// <summary>Reads the save. A missing file and a refused one are different results; neither carries data.</summary>
    public SaveReadResult Read()
    {
        var result = ReadQuietly();
        if (!result.IsLoaded)
            onError?.Invoke(result.Message);
        return result;
    }

    /// <summary>Replaces the save with <paramref name="data"/>; on failure the old file is left as it was.</summary>
    public SaveWriteResult Write(GameData data)
    {
        var result = WriteQuietly(data);
        if (!result.Succeeded && !writeFailureReported)
            onError?.Invoke(result.Message);
        writeFailureReported = !result.Succeeded;
        return result;
    }

    private SaveReadResult ReadQuietly()
    {
        byte[] bytes;
        try
        {
            using var stream = storage.OpenRead(Path);
            bytes = ReadCapped(stream);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return SaveReadResult.Missing("Save file not found in" + Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refused($"it could not be read ({e.Message})");
        }
        if (bytes.Length > MaxBytes)
            return Refused($"it is larger than {MaxBytes} bytes");
        var decoded = SaveStreamReader.Decode(bytes);
        return decoded.IsLoaded ? decoded : Refused(decoded.Message);
    }

    private SaveReadResult Refused(string reason) =>
        SaveReadResult.Refused($"The save file {Path} was not loaded: {reason}.");

    // Reads at most one byte past the cap, enough to tell an oversized file without loading all of it.
    private static byte[] ReadCapped(Stream stream)
    {
        var expected = stream.CanSeek ? Math.Min(stream.Length, MaxBytes) : MaxBytes;
        var buffer = new byte[expected + 1];
        var length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        return buffer.AsSpan(0, length).ToArray();
    }

    private SaveWriteResult WriteQuietly(GameData data)
    {
        if (GameDataCheck.FindProblem(data) is { } problem)
            return SaveWriteResult.Failed($"The game was not saved: {problem}.");
        var bytes = SaveStreamWriter.Encode(data);
        try
        {
            if (ReadQuietly().Status == SaveReadStatus.Refused)
                KeepBadCopy();
            using (var temp = storage.Create(TempPath))
            {
                temp.Write(bytes);
                storage.FlushToDisk(temp);
            }
            storage.Replace(TempPath, Path);
            return SaveWriteResult.Ok();
        }
        // Whatever the file system throws, the save on disk is untouched and the game goes on.
        catch (Exception e)
        {
            TryDelete(TempPath);
            return SaveWriteResult.Failed($"The game could not be saved to {Path}: {e.Message}");
        }
    }

    private void KeepBadCopy()
    {
        for (var n = 1; n <= MaxBadCopies; n++)
        {
            var copy = Path + BadSuffix + (n == 1 ? "" : "-" + n);
            if (storage.Exists(copy))
                continue;
            storage.Copy(Path, copy);
            return;
        }
        throw new IOException($"{MaxBadCopies} copies of damaged saves are already kept beside it.");
    }

    private void TryDelete(string path)
    {
        try
        {
            storage.Delete(path);
        }
        // Only tidying: a temporary file left behind is overwritten by the next save and never read.
        catch (Exception)
        {
        }
    }
}
