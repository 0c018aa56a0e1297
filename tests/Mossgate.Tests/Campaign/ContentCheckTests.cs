using Mossgate.Campaign;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Templates.World;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;
using Mossgate.Gameplay.Ui.Translations;
using Mossgate.Gameplay.World.Interactables;

namespace Mossgate.Tests.Campaign;

/// <summary>
/// Loads all of the game's content and fails, with the file and the name, on anything unknown: map object
/// types and properties, rigs, clips and controllers, pictures, sounds, text tables, and any error line
/// that a scene gives while it is built and played for a few seconds.
/// </summary>
public sealed class ContentCheckTests
{
    private static string Baked => ContentPaths.FindBaked();

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        using var game = TestGame.In(SceneNames.Loading);
        foreach (string name in game.Stage.Scenes.Names.Order(StringComparer.Ordinal))
        {
            data.Add(name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EverySceneBuildsAndPlaysWithoutAnErrorLine(string scene)
    {
        // From a saved game, as a returning player starts: a first start's missing save is an error line by design.
        using var game = TestGame.In(scene, prepareDataFolder: WithSave);
        game.RunFor(3);
        game.Log.AssertNoErrors();
        Assert.True(RenderSystem.For(game.Stage).DrawList.Count > 0, $"{scene} draws nothing");
    }

    private static void WithSave(string folder) =>
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Saves", "mid-game.save"), Path.Combine(folder, "Save.save"));

    [Fact]
    public void EveryMapNamesOnlyKnownTemplatesAndProperties()
    {
        var problems = new List<string>();
        foreach (string path in Directory.GetFiles(Path.Combine(Baked, "levels"), "*.tmx"))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            LevelMap map = LevelMap.Load(path);
            MapObjectCatalog? catalog = MapCatalogs.For(name);
            if (catalog is null)
            {
                problems.Add($"{name}: no scene lays this map out");
                continue;
            }

            problems.AddRange(catalog.Check(name, map.Objects));
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void NoMapRecordsAChestThatHoldsAKey()
    {
        // Keys and the doors they open are not saved: a remembered key chest would stay open and empty on the next
        // visit while its door stood shut again.
        var problems = new List<string>();
        foreach (string path in Directory.GetFiles(Path.Combine(Baked, "levels"), "*.tmx"))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            foreach (TiledObject obj in LevelMap.Load(path).Objects.Where(o => o.Type is "Chest" or "AdvertChest"))
            {
                if (WorldMapObjects.ChestOf(obj) is { HoldsKey: true, Tag: not Interactable.NoTag } chest)
                {
                    problems.Add($"{name}: object {obj.Id} '{obj.Name}' holds a key and is recorded as '{chest.Tag}'");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void EveryRigDressesInEveryPictureItNamesAndEveryClipLoads()
    {
        AtlasIndex atlas = AtlasIndex.LoadBaked(Baked);
        foreach (string dir in Directory.GetDirectories(Path.Combine(Baked, "rigs")))
        {
            string rig = Path.GetFileName(dir);
            AnimationSet set = AnimationSet.Load(Baked, rig);
            foreach (string skin in set.Rig.Skins)
            {
                _ = new RigBinding(set.Rig, atlas.TryGet, skin);
            }

            Assert.NotEmpty(set.Clips);
        }
    }

    [Theory]
    [InlineData("menus")]
    [InlineData("skills")]
    [InlineData("tutorials")]
    public void EveryTextTableHasBothLanguagesForEveryKey(string area)
    {
        TranslationTable table = TranslationTable.Embedded(area);
        foreach (string key in table.Keys)
        {
            Assert.False(string.IsNullOrWhiteSpace(table.Text(key, TranslationTable.Portuguese)), $"{area}: {key} has no Portuguese text");
            Assert.False(string.IsNullOrWhiteSpace(table.Text(key, TranslationTable.English)), $"{area}: {key} has no English text");
        }
    }
}
