using System.Diagnostics.CodeAnalysis;

namespace Mossgate.Gameplay.Core.Save;

/// <summary>The outcome of reading the save: the record when loaded, otherwise one message and no record.</summary>
public sealed class SaveReadResult
{
    private SaveReadResult(SaveReadStatus status, GameData? data, string message)
    {
        Status = status;
        Data = data;
        Message = message;
    }

    public SaveReadStatus Status { get; }

    /// <summary>The record; set only when <see cref="Status"/> is <see cref="SaveReadStatus.Loaded"/>.</summary>
    public GameData? Data { get; }

    /// <summary>Why there is no record; empty when loaded.</summary>
    public string Message { get; }

    [MemberNotNullWhen(true, nameof(Data))]
    public bool IsLoaded => Status == SaveReadStatus.Loaded;

    internal static SaveReadResult Loaded(GameData data) => new(SaveReadStatus.Loaded, data, "");

    internal static SaveReadResult Missing(string message) => new(SaveReadStatus.Missing, null, message);

    internal static SaveReadResult Refused(string message) => new(SaveReadStatus.Refused, null, message);

    public override string ToString() => IsLoaded ? "Loaded" : $"{Status}: {Message}";
}
