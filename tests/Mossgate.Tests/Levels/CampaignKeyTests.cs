using Mossgate.Campaign.Levels;

namespace Mossgate.Tests.Levels;

public sealed class CampaignKeyTests
{
    public static TheoryData<int> LevelNumbers => new(Enumerable.Range(1, 10));

    /// <summary>
    /// A door that needs a key stays shut for good when no chest of its level holds that key and none lies on
    /// the floor: every key door and every pedestal must find its key in the same map.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Every_key_door_and_pedestal_finds_its_key_in_the_level(int number)
    {
        LevelMap level = LevelMap.Load(MapFiles.Content("levels", $"Level{number}.tmx"));
        var keys = level.Objects
            .Select(o => o.Type is "Chest" or "AdvertChest" ? o.Properties.GetString("holds", "") : o.Type)
            .ToHashSet();
        foreach (TiledObject obj in level.Objects)
        {
            string? key = obj.Type switch
            {
                ['K', 'e', 'y', 'D', 'o', 'o', 'r', var n] => $"Key{n}",
                ['P', 'e', 'd', 'e', 's', 't', 'a', 'l', var n] => $"KeyObject{n}",
                _ => null,
            };
            Assert.True(key is null || keys.Contains(key), $"Level{number}: {obj.Type} '{obj.Name}' needs {key}, which no chest of the level holds");
        }
    }
}
