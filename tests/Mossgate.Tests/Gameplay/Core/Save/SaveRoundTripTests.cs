/*
 * Encodes records with SaveStreamWriter and checks the bytes from three sides: the game's own
 * reader gives an equal record back, StreamShape finds the types the stored fixtures declare, and
 * the platform's NrbfDecoder sees the same names and value types. Played supplies a record with
 * awkward values on top of the mid-game listing, built anew on each call.
 */
using System.Formats.Nrbf;
using Mossgate.Gameplay.Core.Save;

namespace Mossgate.Tests.Gameplay.Core.Save;

public class SaveRoundTripTests
{
    private static GameData Played()
    {
        var data = SaveFixtures.Expected(SaveFixtures.MidGame);
        data.coinsData = -40; // the shop never checks for a floor; a negative count must survive
        data.gameVolumeData = 1.5f;
        data.specialDoorsData.Add("Level5"); // the same text as the current level, so stored once
        // This text is 9 chars but 12 bytes in UTF-8 (ç takes two, the leaf four), so a length
        // prefix counted in chars would cut it short.
        data.miniBossesData.Add("ogro-ç-🌿");
        return data;
    }

    [Theory]
    [InlineData(SaveFixtures.NewGame)]
    [InlineData(SaveFixtures.MidGame)]
    [InlineData("played")]
    public void Written_record_reads_back_equal(string name)
    {
        var data = name == "played" ? Played() : SaveFixtures.Expected(name);

        var result = SaveStreamReader.Decode(SaveStreamWriter.Encode(data));

        Assert.True(result.IsLoaded, result.Message);
        Assert.Equal(data.ToString(), result.Data.ToString());
        Assert.Equal(data, result.Data);
    }

    [Fact]
    public void Written_stream_declares_the_same_types_as_the_fixture()
    {
        var ours = SaveStreamWriter.Encode(Played());

        foreach (var fixture in new[] { SaveFixtures.NewGame, SaveFixtures.MidGame })
            Assert.Equal(StreamShape.Of(SaveFixtures.Bytes(fixture)), StreamShape.Of(ours));
    }

    [Fact]
    public void Written_stream_decodes_to_the_fixture_records_names()
    {
        var theirs = NrbfDecoder.DecodeClassRecord(new MemoryStream(SaveFixtures.Bytes(SaveFixtures.MidGame)));
        var ours = NrbfDecoder.DecodeClassRecord(new MemoryStream(SaveStreamWriter.Encode(Played())));

        Assert.Equal("GameData", ours.TypeName.FullName);
        Assert.Equal(theirs.TypeName.AssemblyQualifiedName, ours.TypeName.AssemblyQualifiedName);
        Assert.Equal(theirs.MemberNames, ours.MemberNames);
        foreach (var name in theirs.MemberNames)
        {
            var (a, b) = (theirs.GetRawValue(name), ours.GetRawValue(name));
            // Two nulls pass here, while a null against a value fails.
            Assert.Equal(a?.GetType(), b?.GetType());
            if (a is ClassRecord listA && b is ClassRecord listB)
            {
                Assert.Equal(listA.TypeName.AssemblyQualifiedName, listB.TypeName.AssemblyQualifiedName);
                Assert.Equal(listA.MemberNames, listB.MemberNames);
                // SZArrayRecord is abstract, so the decoder hands back a subclass and an exact
                // match would fail.
                Assert.IsType<SZArrayRecord<string>>(listB.GetRawValue("_items"), exactMatch: false);
            }
        }
    }

    [Fact]
    public void Same_record_gives_the_same_bytes_and_repeats_are_stored_once()
    {
        var data = Played();
        var bytes = SaveStreamWriter.Encode(data);

        Assert.Equal(bytes, SaveStreamWriter.Encode(data));
        // Bytes that are not valid UTF-8 become replacement characters, but the ASCII names
        // searched for below stay readable.
        var text = System.Text.Encoding.UTF8.GetString(bytes);
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(text, "chest-2"));
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(text, "Level5"));
    }
}
