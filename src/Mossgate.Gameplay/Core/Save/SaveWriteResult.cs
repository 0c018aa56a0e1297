namespace Mossgate.Gameplay.Core.Save;

/// <summary>The outcome of writing the save: success, or one message saying why the old file was kept.</summary>
public sealed class SaveWriteResult
{
    private static readonly SaveWriteResult Success = new(true, "");

    private SaveWriteResult(bool succeeded, string message)
    {
        Succeeded = succeeded;
        Message = message;
    }

    public bool Succeeded { get; }

    /// <summary>Why the write failed; empty on success.</summary>
    public string Message { get; }

    internal static SaveWriteResult Ok() => Success;

    internal static SaveWriteResult Failed(string message) => new(false, message);

    public override string ToString() => Succeeded ? "Saved" : $"Failed: {Message}";
}
