/*
 * Keeps the fixed settings of four comics and picks one by comparing the name with each Comic
 * string, case included; a name that matches none gives null.
 */
namespace Mossgate.Campaign.Templates.World.Cinematics;

/// <summary>The four comics of the story, by the name a map's cinematic area gives.</summary>
public static class Comics
{
    public static readonly ComicSettings Opening = new()
    {
        Comic = "opening",
        PageSeconds = 4f,
        CaptionSeconds = 1.5f,
        TiltUpPages = [1],
        Music = "music/title",
        PageSound = "sounds/cinematicsClick",
        EndMusic = true,
    };

    /// <summary>
    /// Sets no Music, so the default in ComicSettings stands.
    /// </summary>
    public static readonly ComicSettings Bow = new()
    {
        Comic = "bow",
        PageSeconds = 3.5f,
        CaptionSeconds = 1f,
        TiltUpPages = [3],
        PageSound = "sounds/cinematicsClick",
    };

    public static readonly ComicSettings Boss = new()
    {
        Comic = "boss",
        PageSeconds = 3.5f,
        CaptionSeconds = 1f,
        TiltUpPages = [2],
        Music = "music/boss",
        PageSound = "sounds/cinematicsClick",
    };

    public static readonly ComicSettings Ending = new()
    {
        Comic = "ending",
        PageSeconds = 4.5f,
        CaptionSeconds = 1.5f,
        TiltUpPages = [4],
        Music = "music/ending",
        PageSound = "sounds/cinematicsClick",
    };

    /// <summary>
    /// Builds a new list on each read, in the order of the fields. For searches its own array of
    /// the same four, so a comic added to one must be added to the other.
    /// </summary>
    public static IEnumerable<string> Names => [Opening.Comic, Bow.Comic, Boss.Comic, Ending.Comic];

    /// <summary>The comic called <paramref name="name"/>, or null.</summary>
    public static ComicSettings? For(string name) =>
        new[] { Opening, Bow, Boss, Ending }.FirstOrDefault(c => c.Comic == name);
}
