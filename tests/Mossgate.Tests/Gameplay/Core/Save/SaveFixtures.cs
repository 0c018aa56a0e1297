using System.Globalization;
using Mossgate.Gameplay.Core.Save;

namespace Mossgate.Tests.Gameplay.Core.Save;

/// <summary>The two saves written by another MS-NRBF writer, and the values each is known to hold.</summary>
internal static class SaveFixtures
{
    public const string NewGame = "new-game";
    public const string MidGame = "mid-game";

    private static string Folder => Path.Combine(AppContext.BaseDirectory, "Fixtures", "Saves");

    public static byte[] Bytes(string name) => File.ReadAllBytes(Path.Combine(Folder, name + ".save"));

    /// <summary>The fixture's "name=value" listing, one member a line.</summary>
    public static string Text(string name) => File.ReadAllText(Path.Combine(Folder, name + ".txt")).TrimEnd();

    /// <summary>The record the fixture's "name=value" list describes, built from the text alone.</summary>
    public static GameData Expected(string name)
    {
        var lines = File.ReadAllLines(Path.Combine(Folder, name + ".txt"))
            .Where(line => line.Length > 0)
            .Select(line => line.Split('=', 2))
            .ToDictionary(parts => parts[0], parts => parts[1]);
        var data = new GameData();
        foreach (var member in GameDataMembers.All)
            member.Set(data, Parse(member.Kind, lines[member.Name]));
        Assert.Equal(GameDataMembers.All.Count, lines.Count);
        return data;
    }

    private static object Parse(SaveMemberKind kind, string text) => kind switch
    {
        SaveMemberKind.Single => float.Parse(text, CultureInfo.InvariantCulture),
        SaveMemberKind.Int32 => int.Parse(text, CultureInfo.InvariantCulture),
        SaveMemberKind.Boolean => bool.Parse(text),
        SaveMemberKind.String => text,
        _ => text.Length == 0 ? new List<string>() : text.Split(',').ToList(),
    };

    /// <summary>A fresh folder under the system's temp folder, removed when disposed.</summary>
    public sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("mossgate-save-").FullName;

        public string File(string name) => System.IO.Path.Combine(Path, name);

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
