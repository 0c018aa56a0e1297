namespace Mossgate.Gameplay.Core.Save;

/// <summary>Names and record codes of the save stream (the published MS-NRBF binary format).</summary>
internal static class SaveFormat
{
    /// <summary>The library the record claims to come from; other readers match the class by it.</summary>
    public const string LibraryName = "Assembly-Quorvex, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public const string ClassName = "GameData";

    /// <summary>The system list of strings, named the way the stream's readers expect it.</summary>
    public const string StringListTypeName =
        "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    public const string ListItems = "_items";
    public const string ListSize = "_size";
    public const string ListVersion = "_version";

    // Record types.
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithId = 1;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte ArraySingleString = 17;

    // Member binary types.
    public const byte BinaryTypePrimitive = 0;
    public const byte BinaryTypeString = 1;
    public const byte BinaryTypeSystemClass = 3;
    public const byte BinaryTypeStringArray = 6;

    // Primitive type codes.
    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveSingle = 11;

    public const int RootId = 1;
    public const int LibraryId = 2;
}
