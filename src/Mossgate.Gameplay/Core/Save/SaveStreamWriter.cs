/*
 * Encodes a record in memory, and SaveFile writes the resulting bytes to disk. Encode creates a
 * writer for one use, and WriteStream emits the header, library, metadata and member values. A
 * list member leaves only a reference and joins pendingLists; WriteLists then writes the list
 * objects and fills pendingArrays, whose string arrays come last. The id counter, the known
 * strings and both queues are shared by these steps, so changing their order changes the ids and
 * the bytes. SaveFile runs GameDataCheck first, which keeps null lists and null entries out.
 */
using System.Text;

namespace Mossgate.Gameplay.Core.Save;

/// <summary>
/// Writes a <see cref="GameData"/> as one MS-NRBF stream: the record with full member types, then each list
/// (the first carries the list class's metadata, the rest refer to it), then each list's string array.
/// Object ids are handed out in the order things are met, and a string met twice is written as a reference.
/// </summary>
internal sealed class SaveStreamWriter
{
    private const int HeaderMajorVersion = 1;
    private const int HeaderMinorVersion = 0;
    /// <summary>
    /// The record codes in SaveFormat are bytes while this and the other header numbers are ints.
    /// BinaryWriter picks the width from the type, so changing a constant's type would shift
    /// everything after it.
    /// </summary>
    private const int NoHeaderId = -1;

    private readonly BinaryWriter output;
    /// <summary>
    /// Ordinal comparison, so only strings with identical characters share an id; "Door" and "door"
    /// are stored separately.
    /// </summary>
    private readonly Dictionary<string, int> stringIds = new(StringComparer.Ordinal);
    private readonly List<(int Id, List<string> List)> pendingLists = [];
    private readonly List<(int Id, List<string> List)> pendingArrays = [];
    /// <summary>
    /// Ids 1 and 2 belong to the root record and the library, so counting starts at 3. With the
    /// present members the six lists take 3 to 8, the level name 9 and the string arrays 10 to 15;
    /// the first new string in an array gets 16.
    /// </summary>
    private int nextId = SaveFormat.LibraryId + 1;

    private SaveStreamWriter(BinaryWriter output) => this.output = output;

    /// <summary>The bytes of the save for <paramref name="data"/>; the same data always gives the same bytes.</summary>
    public static byte[] Encode(GameData data)
    {
        using var memory = new MemoryStream();
        // Disposing the writer flushes it before the bytes are taken, and leaveOpen keeps that
        // from closing the memory stream.
        using (var output = new BinaryWriter(memory, new UTF8Encoding(false), leaveOpen: true))
            new SaveStreamWriter(output).WriteStream(data);
        return memory.ToArray();
    }

    private void WriteStream(GameData data)
    {
        // One byte and four ints make a 17-byte header, which the reader tests for before it
        // decodes anything.
        output.Write(SaveFormat.SerializedStreamHeader);
        output.Write(SaveFormat.RootId);
        output.Write(NoHeaderId);
        output.Write(HeaderMajorVersion);
        output.Write(HeaderMinorVersion);

        output.Write(SaveFormat.BinaryLibrary);
        output.Write(SaveFormat.LibraryId);
        output.Write(SaveFormat.LibraryName);

        WriteRecordMetadata();
        foreach (var member in GameDataMembers.All)
            WriteMemberValue(member.Kind, member.Get(data));

        // Has to run before the loop below, because it fills pendingArrays.
        WriteLists();
        foreach (var (id, list) in pendingArrays)
            WriteStringArray(id, list);
        output.Write(SaveFormat.MessageEnd);
    }

    private void WriteRecordMetadata()
    {
        var members = GameDataMembers.All;
        output.Write(SaveFormat.ClassWithMembersAndTypes);
        output.Write(SaveFormat.RootId);
        output.Write(SaveFormat.ClassName);
        output.Write(members.Count);
        // Names, types and type details are three separate runs in the format, each in member
        // order, so these loops cannot be merged.
        foreach (var member in members)
            output.Write(member.Name);
        foreach (var member in members)
            output.Write(BinaryTypeOf(member.Kind));
        foreach (var member in members)
            WriteAdditionalInfo(member.Kind);
        output.Write(SaveFormat.LibraryId);
    }

    private static byte BinaryTypeOf(SaveMemberKind kind) => kind switch
    {
        SaveMemberKind.String => SaveFormat.BinaryTypeString,
        SaveMemberKind.StringList => SaveFormat.BinaryTypeSystemClass,
        _ => SaveFormat.BinaryTypePrimitive,
    };

    private void WriteAdditionalInfo(SaveMemberKind kind)
    {
        switch (kind)
        {
            case SaveMemberKind.Single: output.Write(SaveFormat.PrimitiveSingle); break;
            case SaveMemberKind.Int32: output.Write(SaveFormat.PrimitiveInt32); break;
            case SaveMemberKind.Boolean: output.Write(SaveFormat.PrimitiveBoolean); break;
            case SaveMemberKind.StringList: output.Write(SaveFormat.StringListTypeName); break;
            // A string's type code says everything, so no detail follows; even a filler byte here
            // would misalign the details of later members.
            case SaveMemberKind.String: break;
        }
    }

    private void WriteMemberValue(SaveMemberKind kind, object? value)
    {
        switch (kind)
        {
            // Primitive values carry no tag of their own: a reader knows their width only from the
            // metadata already written.
            case SaveMemberKind.Single: output.Write((float)value!); break;
            case SaveMemberKind.Int32: output.Write((int)value!); break;
            case SaveMemberKind.Boolean: output.Write((bool)value!); break;
            case SaveMemberKind.String: WriteString((string?)value); break;
            case SaveMemberKind.StringList:
                var id = nextId++;
                pendingLists.Add((id, (List<string>)value!));
                WriteReference(id);
                break;
        }
    }

    private void WriteLists()
    {
        int? metadataId = null;
        foreach (var (id, list) in pendingLists)
        {
            // Only the first list spells out the class. With ids from 3, the second list is
            // written as ClassWithId, its own id 4, then 3 to borrow that metadata.
            if (metadataId is { } shared)
            {
                output.Write(SaveFormat.ClassWithId);
                output.Write(id);
                output.Write(shared);
            }
            else
            {
                WriteListMetadata(id);
                metadataId = id;
            }
            var arrayId = nextId++;
            pendingArrays.Add((arrayId, list));
            WriteReference(arrayId);
            // This is the list's size, and its array is written with the same length, so no spare
            // slots are stored. Two entries give size 2, version 2 and later an array of length 2;
            // the reader refuses a size above the array length.
            output.Write(list.Count);
            output.Write(list.Count); // a list built by adding its entries has counted one change per entry
        }
    }

    private void WriteListMetadata(int id)
    {
        output.Write(SaveFormat.SystemClassWithMembersAndTypes);
        output.Write(id);
        output.Write(SaveFormat.StringListTypeName);
        // The count of list fields, written as a four-byte int; the three names, three type codes
        // and two primitive details below must match it in number and order.
        output.Write(3);
        output.Write(SaveFormat.ListItems);
        output.Write(SaveFormat.ListSize);
        output.Write(SaveFormat.ListVersion);
        output.Write(SaveFormat.BinaryTypeStringArray);
        output.Write(SaveFormat.BinaryTypePrimitive);
        output.Write(SaveFormat.BinaryTypePrimitive);
        output.Write(SaveFormat.PrimitiveInt32);
        output.Write(SaveFormat.PrimitiveInt32);
    }

    private void WriteStringArray(int id, List<string> list)
    {
        output.Write(SaveFormat.ArraySingleString);
        output.Write(id);
        output.Write(list.Count);
        foreach (var entry in list)
            WriteString(entry);
    }

    private void WriteString(string? value)
    {
        if (value is null)
        {
            // Null takes no id and is not remembered.
            output.Write(SaveFormat.ObjectNull);
        }
        else if (stringIds.TryGetValue(value, out var known))
        {
            WriteReference(known);
        }
        else
        {
            var id = nextId++;
            // Remembered for the whole stream, so a list entry equal to the level name becomes a
            // reference to that earlier string.
            stringIds.Add(value, id);
            output.Write(SaveFormat.BinaryObjectString);
            output.Write(id);
            output.Write(value);
        }
    }

    private void WriteReference(int id)
    {
        output.Write(SaveFormat.MemberReference);
        output.Write(id);
    }
}
