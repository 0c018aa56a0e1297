using System.Collections.Concurrent;
using Mossgate.Campaign.Levels;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Campaign.Content;

/// <summary>
/// The baked content the game draws and plays: the atlas, the three fonts, the sounds, the rigs and the maps.
/// Loaded once per stage; a missing picture, sound or rig is an error that names it.
/// </summary>
public sealed class GameContent
{
    // Each rig is read once, by whoever asks first: the worker reading ahead, or a load that gets there before it
    // and so reads it itself; a load asking while the worker reads it waits for that read.
    private readonly ConcurrentDictionary<string, Lazy<AnimationSet>> animations = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Rig, string Skin), RigBinding> bindings = [];

    // Maps read ahead, each for one load only: doors change a map's grid as the level is played.
    private readonly ConcurrentDictionary<string, Lazy<LevelMap>> mapsAhead = new(StringComparer.Ordinal);
    private Task? readingAhead;

    private GameContent(string bakedFolder, AtlasIndex atlas, GlyphFont title, GlyphFont text, GlyphFont bold, SoundLibrary sounds)
    {
        BakedFolder = bakedFolder;
        Atlas = atlas;
        TitleFont = title;
        TextFont = text;
        BoldFont = bold;
        Sounds = sounds;
    }

    public string BakedFolder { get; }

    public AtlasIndex Atlas { get; }

    /// <summary>Alegreya, for titles and the logo.</summary>
    public GlyphFont TitleFont { get; }

    /// <summary>Nunito, for running text.</summary>
    public GlyphFont TextFont { get; }

    /// <summary>Nunito bold, for buttons and numbers.</summary>
    public GlyphFont BoldFont { get; }

    public SoundLibrary Sounds { get; }

    /// <summary>Reads the baked folder and registers every page with the stage, the atlas first.</summary>
    public static GameContent Load(Stage stage, string bakedFolder)
    {
        AtlasIndex atlas = AtlasIndex.LoadBaked(bakedFolder);
        PageRegistry pages = stage.Shared<PageRegistry>();
        pages.RegisterAtlas(atlas);
        GlyphFont title = GlyphFont.LoadBaked(bakedFolder, "title");
        GlyphFont text = GlyphFont.LoadBaked(bakedFolder, "text");
        GlyphFont bold = GlyphFont.LoadBaked(bakedFolder, "text-bold");
        foreach (GlyphFont font in new[] { title, text, bold })
        {
            font.RegisterPages(pages);
        }

        var content = new GameContent(bakedFolder, atlas, title, text, bold, new SoundLibrary(bakedFolder));
        AudioSystem.For(stage).Library = content.Sounds;
        stage.Shared<Holder>().Content = content;
        return content;
    }

    /// <summary>The content loaded for this stage.</summary>
    public static GameContent Of(Stage stage) =>
        stage.Shared<Holder>().Content ?? throw new InvalidOperationException("The game's content is not loaded.");

    /// <summary>A picture by its art path, e.g. "props/chest".</summary>
    public SpriteRegion Picture(string name) => Atlas.Get(name);

    /// <summary>A sound by its baked name, e.g. "sounds/openChest" or "music/title".</summary>
    public SoundClip Sound(string name) => Sounds.Get(name);

    /// <summary>A rig with its clips and controllers, read once.</summary>
    public AnimationSet Animations(string rig) =>
        animations.GetOrAdd(rig, static (name, folder) => new Lazy<AnimationSet>(() => AnimationSet.Load(folder, name)), BakedFolder).Value;

    /// <summary>The map levels/<paramref name="name"/>.tmx, read for this load alone: read ahead the first time, else now.</summary>
    public LevelMap Map(string name) =>
        mapsAhead.TryRemove(name, out Lazy<LevelMap>? ahead) ? ahead.Value : LevelMap.Load(MapPath(name));

    /// <summary>
    /// Starts reading every rig and sound, and the maps named, on workers, once; the first screens call it, and
    /// show for seconds before a level is entered, so a level's first load finds what it needs read. The game's
    /// thread never waits for the whole of it: see <see cref="Animations"/>, <see cref="Map"/> and
    /// <see cref="SoundLibrary.Get"/>.
    /// </summary>
    public Task ReadAhead(IEnumerable<string> maps)
    {
        return readingAhead ??= Task.WhenAll(
            Task.Run(() => Ahead(() =>
            {
                Sounds.ReadAll();
                foreach (string rig in AnimationSet.Names(BakedFolder))
                {
                    Ahead(() => Animations(rig));
                }
            })),
            Task.Run(() =>
            {
                foreach (string name in maps)
                {
                    var map = new Lazy<LevelMap>(() => LevelMap.Load(MapPath(name)));
                    if (mapsAhead.TryAdd(name, map))
                    {
                        Ahead(() => _ = map.Value);
                    }
                }
            }));
    }

    /// <summary>A rig dressed in one skin's pictures, shared by every figure that wears it.</summary>
    public RigBinding Dress(string rig, string skin = Rig.DefaultSkin)
    {
        if (!bindings.TryGetValue((rig, skin), out RigBinding? binding))
        {
            binding = new RigBinding(Animations(rig).Rig, Atlas.TryGet, skin);
            bindings[(rig, skin)] = binding;
        }

        return binding;
    }

    private string MapPath(string name) => Path.Combine(BakedFolder, LevelMap.Folder, name + LevelMap.Extension);

    /// <summary>Reads ahead; a failure only ends this read, as the game reads again what it finds missing.</summary>
    private static void Ahead(Action read)
    {
        try
        {
            read();
        }
        catch (Exception)
        {
            // A rig or a map keeps its error and throws it again, naming the file, where the game asks for it.
        }
    }

    private sealed class Holder
    {
        public GameContent? Content;
    }
}
