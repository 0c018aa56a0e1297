namespace Mossgate.Bake.Art;

/// <summary>
/// Which atlas pages a picture goes on, by its top folder. A level's frame draws the world's pictures and the
/// interface's, so those come first and apart; full-screen art never shares a frame with them and would only
/// spread them over more pages, so the title's layers and the comic pages each get pages of their own at the end.
/// </summary>
public static class PictureGroup
{
    public const int World = 0;
    public const int Interface = 1;
    public const int Title = 2;
    public const int Comic = 3;

    /// <summary>The group of a picture named like <c>props/tree_oak/1</c>.</summary>
    public static int Of(string pictureName)
    {
        var slash = pictureName.IndexOf('/');
        return (slash < 0 ? "" : pictureName[..slash]) switch
        {
            "ui" => Interface,
            "title" => Title,
            "comics" => Comic,
            _ => World,
        };
    }
}
