namespace Mossgate.Bake.Art;

/// <summary>
/// Which atlas pages a picture goes on, by its top folder. A level's frame draws the world's pictures and the
/// interface's, so those come first and apart; full-screen art never shares a frame with them and would only
/// spread them over more pages, so the title's layers get pages of their own at the end, and so does each comic
/// page: a comic shows one at a time, so only the one shown needs to be on the graphics device.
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

    /// <summary>The packing group of each picture: its <see cref="Of"/>, each comic picture numbered on from <see cref="Comic"/> in the order given.</summary>
    public static int[] Sets(IReadOnlyList<string> pictureNames)
    {
        var sets = new int[pictureNames.Count];
        var comic = Comic;
        for (var i = 0; i < sets.Length; i++)
        {
            var group = Of(pictureNames[i]);
            sets[i] = group == Comic ? comic++ : group;
        }
        return sets;
    }
}
