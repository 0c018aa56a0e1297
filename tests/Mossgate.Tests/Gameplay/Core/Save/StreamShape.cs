using System.Text;

namespace Mossgate.Tests.Gameplay.Core.Save;

/// <summary>
/// The declared layout of a save stream, read straight from its bytes: the library, the record's members with
/// their binary type and type detail, and the same for the list class. Two streams that any MS-NRBF reader
/// maps to the same types have equal shapes, whatever their object ids or value encodings.
/// </summary>
internal sealed record StreamShape(string Library, string ClassName, string Members, string ListClass, string ListMembers)
{
    private const byte Primitive = 0, StringType = 1, SystemClass = 3;

    public static StreamShape Of(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        reader.ReadBytes(17); // header: record type, root id, header id, major and minor version
        Assert.Equal(12, reader.ReadByte()); // the library record
        reader.ReadInt32();
        var library = reader.ReadString();

        Assert.Equal(5, reader.ReadByte()); // the record, with member types
        var (className, members, types) = ReadClass(reader);
        reader.ReadInt32(); // its library id

        foreach (var type in types)
            SkipValue(reader, type);

        Assert.Equal(4, reader.ReadByte()); // the first list carries the system list class
        var (listClass, listMembers, _) = ReadClass(reader);
        return new StreamShape(library, className, members, listClass, listMembers);
    }

    private static (string Name, string Members, List<(byte Binary, object? Info)> Types) ReadClass(BinaryReader reader)
    {
        reader.ReadInt32();
        var name = reader.ReadString();
        var names = Enumerable.Range(0, reader.ReadInt32()).Select(_ => reader.ReadString()).ToList();
        var binaryTypes = names.Select(_ => reader.ReadByte()).ToList();
        var types = binaryTypes.Select(b => (b, b switch
        {
            Primitive => (object?)reader.ReadByte(),
            SystemClass => reader.ReadString(),
            StringType => null,
            _ => reader.ReadByte(),
        })).ToList();
        var members = string.Join("; ", names.Zip(types, (n, t) => $"{n}:{t.b}:{t.Item2}"));
        return (name, members, types);
    }

    private static void SkipValue(BinaryReader reader, (byte Binary, object? Info) type)
    {
        if (type.Binary == Primitive)
        {
            reader.ReadBytes((byte)type.Info! == 1 ? 1 : 4); // booleans take one byte; the ints and floats four
            return;
        }
        var record = reader.ReadByte();
        if (record == 10)
            return; // null
        reader.ReadInt32(); // a reference's target or a new string's id
        if (record == 6)
            reader.ReadString();
    }
}
