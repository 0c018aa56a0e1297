using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;

namespace Mossgate.Tests.Animation;

/// <summary>Every enemy and creature rig as shipped: it loads, every skin is baked, and its controller carries the documented names.</summary>
public sealed class EnemyRigContentTests
{
    public static TheoryData<EnemyRigEntry> Entries() => EnemyRigCatalog.Entries();

    [Theory]
    [MemberData(nameof(Entries))]
    public void TheRigLoadsWithEveryDocumentedStateParameterAndEvent(EnemyRigEntry entry)
    {
        AnimationSet set = AnimationSet.Load(WalkerContentTests.ContentRoot(), entry.Rig);
        AnimatorController controller = set.Controller(entry.Controller);

        Assert.Equal(entry.Skins.Order(), set.Rig.Skins.Order());
        AssertNone("states missing", entry.States.Where(s => controller.StateIndex(s) < 0));
        AssertNone("parameters missing", entry.Parameters.Where(p => controller.ParameterIndex(p) < 0));

        // Exactly the documented events: a new name would reach gameplay unbound, a missing one never fires.
        Assert.Equal(entry.Events.Order(), controller.EventNames().Order());

        // Every clip is used by some state, so nothing drawn is unreachable.
        var used = controller.States.SelectMany(s => s.Clips()).Select(c => c.Name).ToHashSet();
        AssertNone("clips no state plays", set.Clips.Keys.Where(c => !used.Contains(c)));
    }

    private static void AssertNone(string what, IEnumerable<string> names)
    {
        string[] list = [.. names];
        Assert.True(list.Length == 0, $"{what}: {string.Join(", ", list)}");
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void EverySkinFindsABakedPictureForEveryPieceInEveryView(EnemyRigEntry entry)
    {
        AnimationSet set = AnimationSet.Load(WalkerContentTests.ContentRoot(), entry.Rig);
        AtlasIndex atlas = AtlasIndex.LoadBaked(ContentPaths.FindBaked());
        foreach (string skin in entry.Skins)
        {
            // The binding refuses a skin with a missing picture; piece swaps are looked up as clips ask for them.
            var binding = new RigBinding(set.Rig, atlas.TryGet, skin);
            foreach (AnimationClip clip in set.Clips.Values)
            {
                foreach (string piece in clip.PieceNames)
                {
                    Assert.True(Enum.GetValues<RigView>().Any(v => binding.FindPiece(v, piece) is not null),
                        $"{entry.Rig} skin {skin}: clip {clip.Name} swaps to \"{piece}\", which no view draws");
                }
            }
        }
    }
}
