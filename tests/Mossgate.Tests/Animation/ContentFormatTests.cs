/*
 * Checks that faulty clips, controllers and rigs are refused with an AnimationContentException
 * that helps the content's author find the mistake. The theories feed one broken text per row to a
 * parser and compare two parts of the message: the path at its start and the words that name the
 * culprit. The last test covers faults that show only when a parsed rig is bound to its pictures.
 * The expected texts are part of the contract, so rewording a message in a parser means changing
 * the matching row here.
 */
using System.Diagnostics.CodeAnalysis;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;

namespace Mossgate.Tests.Animation;

public sealed class ContentFormatTests
{
    /// <summary>
    /// Clips are parsed against the fixture's rig, whose bones are body, head and arm, so "tail" is
    /// unknown. Keys are counted from 1 in messages, their times may not go backwards, and they
    /// must lie within the length: t 2 fails in a clip of length 1. The last row is cut off
    /// mid-object and must surface as a content error too.
    /// </summary>
    [Theory]
    [InlineData("""{ "length": 1, "bones": { "tail": [ { "t": 0, "rot": 5 } ] } }""", "bone \"tail\" is not a bone of rig \"test\"")]
    [InlineData("""{ "length": 1, "bones": { "head": [ { "t": 0, "rotation": 5 } ] } }""", "bone \"head\", key 1: unknown key \"rotation\"")]
    [InlineData("""{ "length": 1, "bones": { "head": [ { "t": 0, "rot": 5, "ease": "bounce" } ] } }""", "ease \"bounce\"")]
    [InlineData("""{ "length": 1, "bones": { "head": [ { "t": 0.5 }, { "t": 0.2 } ] } }""", "bone \"head\", key 2: t 0.2 comes before")]
    [InlineData("""{ "length": 1, "bones": { "head": [ { "t": 2 } ] } }""", "bone \"head\", key 1: t 2 lies outside the clip")]
    [InlineData("""{ "length": 1, "events": [ { "t": 0.5 } ] }""", "an event: \"name\" is missing")]
    [InlineData("""{ "length": 1, "views": { "left": { } } }""", "view \"left\" is not side, front or back")]
    [InlineData("""{ "length": 0 }""", "length must be above zero")]
    [InlineData("""{ "length": 1, "bones": { "head": [ { "t": 0, "tint": "mossy" } ] } }""", "tint \"mossy\"")]
    [InlineData("""{ "length": 1, """, "not valid JSON")]
    public void AMalformedClipIsRefusedNamingTheFileAndTheCulprit(string text, string problem)
    {
        // Assert.Throws accepts this exact type only, so a JSON or lookup exception escaping from
        // the parser fails the test.
        var error = Assert.Throws<AnimationContentException>(() => AnimationFixture.Clip(text, "walk"));
        Assert.StartsWith("animations/test/walk.clip.json: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Some rows hold more than one fault and so fix which is reported: with "Run" and "Go" both
    /// undeclared, the state is named, and of the two facing parameters the first. "toSelf" is
    /// refused on a state's own transition, although transitions under "any" accept it.
    /// </summary>
    [Theory]
    [InlineData("""{ "states": { "Idle": { "clip": "idel" } } }""", "state \"Idle\": clip \"idel\" does not exist")]
    [InlineData("""{ "states": { "Idle": { "clip": "idle", "transitions": [ { "to": "Run", "when": ["Go"] } ] } } }""", "state \"Run\" does not exist")]
    [InlineData("""{ "parameters": { "Go": "bool" }, "states": { "Idle": { "transitions": [ { "to": "Idle", "when": ["Went"] } ] } } }""", "parameter \"Went\" does not exist")]
    [InlineData("""{ "parameters": { "Go": "bool" }, "states": { "Idle": { "transitions": [ { "to": "Idle", "when": ["Go > 1"] } ] } } }""", "parameter \"Go\" is a bool")]
    [InlineData("""{ "parameters": { "Hp": "float" }, "states": { "Idle": { "transitions": [ { "to": "Idle", "when": ["Hp"] } ] } } }""", "needs a comparison for the float parameter \"Hp\"")]
    [InlineData("""{ "parameters": { "Hp": "double" }, "states": { "Idle": { } } }""", "parameter \"Hp\": type \"double\"")]
    [InlineData("""{ "default": "Run", "states": { "Idle": { } } }""", "default: state \"Run\"")]
    [InlineData("""{ "states": { "Idle": { "transitions": [ { "to": "Idle" } ] } } }""", "neither conditions nor an exit time")]
    [InlineData("""{ "states": { "Idle": { "transitions": [ { "to": "Idle", "exitTime": 1, "toSelf": true } ] } } }""", "unknown key \"toSelf\"")]
    [InlineData("""{ "facing": ["X", "Y"], "states": { "Idle": { } } }""", "facing: parameter \"X\" does not exist")]
    public void AMalformedControllerIsRefusedNamingTheStateClipOrParameter(string text, string problem)
    {
        // "idle" is the only clip supplied, so the misspelt "idel" cannot be found.
        var error = Assert.Throws<AnimationContentException>(() => AnimationFixture.Controller(text, AnimationFixture.Still("idle")));
        Assert.StartsWith("animations/test/test.controller.json: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// A parent has to stand earlier in the list than its children, and a position needs exactly
    /// two numbers.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "arm", "parent": "body" } ] }""", "bone \"arm\": parent \"body\" is not a bone listed before it")]
    [InlineData("""{ "bones": [ { "name": "body" }, { "name": "body" } ] }""", "bone \"body\" is listed twice")]
    [InlineData("""{ "bones": [ { "name": "body" } ], "views": { "side": { "tail": "tail" } } }""", "view \"side\": bone \"tail\" is not a bone")]
    [InlineData("""{ "bones": [ { "name": "body", "at": [1] } ] }""", "bone \"body\": at: expected [x, y]")]
    public void AMalformedRigIsRefusedNamingTheBone(string text, string problem)
    {
        var error = Assert.Throws<AnimationContentException>(() => RigFile.Parse("test", text, "rigs/test/rig.json"));
        Assert.StartsWith("rigs/test/rig.json: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void APieceWithoutAPictureOrAnUnknownSkinIsRefusedWhenTheRigIsDressed()
    {
        Rig rig = AnimationFixture.Rig();
        // This lookup finds no picture at all, so the error names the first piece asked for: bone
        // "body" in view "side", whose piece "torso" gives the path "rigs/test/side/torso".
        var missing = Assert.Throws<AnimationContentException>(() => new RigBinding(rig, (string _, [MaybeNullWhen(false)] out SpriteRegion r) =>
        {
            r = null;
            return false;
        }));
        Assert.Contains("bone \"body\" in view \"side\": no picture \"rigs/test/side/torso\"", missing.Message);

        // Here the fixture has a picture for each piece, which leaves the skin name, not declared
        // by the rig, as the only fault.
        var skin = Assert.Throws<AnimationContentException>(() => new RigBinding(rig, AnimationFixture.Regions(), "rust"));
        Assert.Contains("skin \"rust\"", skin.Message);
    }
}
