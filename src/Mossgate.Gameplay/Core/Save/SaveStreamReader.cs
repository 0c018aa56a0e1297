using System.Formats.Nrbf;

namespace Mossgate.Gameplay.Core.Save;

/// <summary>
/// Reads a save stream with the format's decoder, which builds no object the stream names. The record is
/// taken whole or not at all: any missing member, wrong type or broken list refuses the file.
/// </summary>
internal static class SaveStreamReader
{
    private static readonly PayloadOptions Options = new();

    /// <summary>The record in <paramref name="bytes"/>, or a refusal whose message says why, as "it ...".</summary>
    public static SaveReadResult Decode(byte[] bytes)
    {
        if (!NrbfDecoder.StartsWithPayloadHeader(bytes))
            return SaveReadResult.Refused("it does not start like a saved game");
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var root = NrbfDecoder.Decode(stream, Options, leaveOpen: true);
            if (root is not ClassRecord record || record.TypeName.FullName != SaveFormat.ClassName)
                return SaveReadResult.Refused($"it holds no {SaveFormat.ClassName} record");

            var data = new GameData();
            foreach (var member in GameDataMembers.All)
            {
                if (!record.HasMember(member.Name))
                    return SaveReadResult.Refused($"it has no {member.Name}");
                var value = ReadMember(record, member);
                if (value is null)
                    return SaveReadResult.Refused($"its {member.Name} is not a {Describe(member.Kind)}");
                member.Set(data, value);
            }
            return GameDataCheck.FindProblem(data) is { } problem
                ? SaveReadResult.Refused($"its {problem}")
                : SaveReadResult.Loaded(data);
        }
        // Any failure to decode, whatever the decoder throws, means the bytes are not a save we can use.
        catch (Exception e)
        {
            return SaveReadResult.Refused($"it is damaged ({e.Message})");
        }
    }

    private static object? ReadMember(ClassRecord record, GameDataMember member)
    {
        var raw = record.GetRawValue(member.Name);
        // A writer may declare a member as an object and tag its value; the value is what counts.
        if (raw is PrimitiveTypeRecord tagged)
            raw = tagged.Value;
        return member.Kind switch
        {
            SaveMemberKind.Single => raw as float?,
            SaveMemberKind.Int32 => raw as int?,
            SaveMemberKind.Boolean => raw as bool?,
            SaveMemberKind.String => raw as string,
            SaveMemberKind.StringList => ReadList(raw as ClassRecord),
            _ => null,
        };
    }

    private static List<string>? ReadList(ClassRecord? list)
    {
        if (list is null || !list.TypeNameMatches(typeof(List<string>))
            || !list.HasMember(SaveFormat.ListItems) || !list.HasMember(SaveFormat.ListSize))
            return null;
        if (list.GetRawValue(SaveFormat.ListItems) is not SZArrayRecord<string> items
            || list.GetRawValue(SaveFormat.ListSize) is not int size
            || size < 0 || size > items.Length)
            return null;
        // The array's length is the list's capacity; only the first `size` slots are entries.
        var entries = items.GetArray();
        var result = new List<string>(size);
        for (var i = 0; i < size; i++)
        {
            if (entries[i] is not { } entry)
                return null;
            result.Add(entry);
        }
        return result;
    }

    private static string Describe(SaveMemberKind kind) => kind switch
    {
        SaveMemberKind.Single => "32-bit float",
        SaveMemberKind.Int32 => "32-bit integer",
        SaveMemberKind.Boolean => "boolean",
        SaveMemberKind.String => "string",
        _ => "list of strings",
    };
}
