/*
 * Decodes the two stored saves and compares each with the record built from its text listing,
 * first member by member and then as a whole listing. A second test ties the defaults of a new
 * GameData to the new-game listing.
 */
using Mossgate.Gameplay.Core.Save;

namespace Mossgate.Tests.Gameplay.Core.Save;

public class SaveFixtureReadTests
{
    [Theory]
    [InlineData(SaveFixtures.NewGame)]
    [InlineData(SaveFixtures.MidGame)]
    public void Fixture_reads_to_the_values_it_lists(string name)
    {
        var result = SaveStreamReader.Decode(SaveFixtures.Bytes(name));

        Assert.True(result.IsLoaded, result.Message);
        var expected = SaveFixtures.Expected(name);
        // Going member by member first lets a failure name the member and both values.
        foreach (var member in GameDataMembers.All)
            Assert.True(member.SameValue(expected, result.Data), $"{member.Name}: expected {member.Format(expected)}, read {member.Format(result.Data)}");
        // the listing is in stream order, so this also pins the member order
        Assert.Equal(SaveFixtures.Text(name), result.Data.ToString());
    }

    [Fact]
    public void A_fresh_record_holds_the_new_game_values()
    {
        Assert.Equal(SaveFixtures.Expected(SaveFixtures.NewGame), new GameData());
    }
}
