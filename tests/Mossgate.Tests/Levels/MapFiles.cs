/*
 * Finds maps in the repository's content folder and writes throwaway maps to the temp folder, so
 * map tests can load both kinds by path. Small is a complete valid map that a test can alter as
 * text and pass to Write.
 */
namespace Mossgate.Tests.Levels;

/// <summary>The repository's content folder, and scratch folders for maps written by tests.</summary>
internal static class MapFiles
{
    public static string Content(params string[] parts)
    {
        // Climbs from the test binaries until a folder holds the solution file, so the tests do
        // not depend on the working directory. At the root there is no parent left, and the search
        // ends with an exception.
        var dir = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(dir, "Mossgate.slnx")))
            dir = Path.GetDirectoryName(dir) ?? throw new DirectoryNotFoundException("no Mossgate.slnx above the test binaries");
        return Path.Combine([dir, "content", .. parts]);
    }

    public static string Playground => Content("levels", "Playground.tmx");

    /// <summary>Writes files into a fresh folder and returns the path of the first.</summary>
    public static string Write(params (string Name, string Text)[] files)
    {
        // A new GUID for each call keeps tests that run at the same time out of each other's
        // files.
        var dir = Path.Combine(Path.GetTempPath(), "mossgate-maps", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // Files land side by side, so a map can name a second file without a path. If a name is
        // given twice, the later text wins.
        foreach (var (name, text) in files)
            File.WriteAllText(Path.Combine(dir, name), text);
        // The map to load must come first, and at least one file is required, as an empty list
        // fails here.
        return Path.Combine(dir, files[0].Name);
    }

    /// <summary>A 4 x 3 map using an inline two-tile tileset; bits of it are swapped to break it.</summary>
    public const string Small = """
        <?xml version="1.0" encoding="UTF-8"?>
        <map version="1.10" tiledversion="1.10.2" orientation="orthogonal" renderorder="right-down" width="4" height="3" tilewidth="32" tileheight="32" infinite="0" nextlayerid="3" nextobjectid="3">
         <tileset firstgid="1" name="inline" tilewidth="32" tileheight="32" tilecount="2" columns="2">
          <tile id="1"><properties><property name="kind" value="wall"/></properties></tile>
         </tileset>
         <layer id="1" name="Ground" width="4" height="3">
          <data encoding="csv">
        1,1,1,1,
        1,2,2,1,
        1,1,1,1
        </data>
         </layer>
         <objectgroup id="2" name="Things">
          <object id="1" name="crate" type="Crate" x="32" y="32" width="32" height="32">
           <properties><property name="weight" type="int" value="3"/></properties>
          </object>
          <object id="2" name="switch" type="Switch" x="96" y="64">
           <properties><property name="target" type="object" value="1"/></properties>
           <point/>
          </object>
         </objectgroup>
        </map>
        """;
}
