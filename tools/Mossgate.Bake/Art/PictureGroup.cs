namespace Mossgate.Bake.Art;

/// <summary>
/// Which atlas pages a picture goes on, by its top folder. A level's frame draws the world's pictures and the
/// interface's, so those come first and apart; full-screen art (comics, title) never shares a frame with them
/// and would only spread them over more pages, so it goes on pages of its own at the end.
/// </summary>
public static class PictureGroup
{
    public const int World = 0;
    public const int Interface = 1;
    public const int Screen = 2;

    private static readonly HashSet<string> ScreenFolders = new(StringComparer.Ordinal) { "comics", "title" };
    private const string InterfaceFolder = "ui";

    /// <summary>The group of a picture named like <c>props/tree_oak/1</c>.</summary>
    public static int Of(string pictureName)
    {
        var slash = pictureName.IndexOf('/');
        var folder = slash < 0 ? "" : pictureName[..slash];
        if (ScreenFolders.Contains(folder))
            return Screen;
        return folder == InterfaceFolder ? Interface : World;
    }
}
