using System.Diagnostics;
using Mossgate.Gameplay.Core.Save;

namespace Mossgate.Tests.Gameplay.Core.Save;

/// <summary>Damaged saves, made by the thousand from the two fixtures: every one is read or refused whole, quickly.</summary>
public class SaveCorruptionTests
{
    private const int CasesPerKind = 500;
    private const int Seed = 20240611;
    // A hang detector, not a speed check: generous enough for a loaded machine.
    private static readonly TimeSpan SlowestCase = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan WholeRun = TimeSpan.FromSeconds(20);

    private static readonly byte[][] Fixtures =
        [SaveFixtures.Bytes(SaveFixtures.NewGame), SaveFixtures.Bytes(SaveFixtures.MidGame)];

    private delegate byte[] Corruption(byte[] bytes, Random random);

    private static readonly (string Name, Corruption Apply)[] Kinds =
    [
        ("truncate", (b, r) => b[..r.Next(b.Length)]),
        ("flip bytes", FlipBytes),
        ("splice", Splice),
        ("grow a length", GrowLength),
        ("swap a type code", SwapTypeCode),
    ];

    [Fact]
    public async Task Every_proper_prefix_is_refused()
    {
        await Bounded(() =>
        {
            foreach (var fixture in Fixtures)
            {
                for (var length = 0; length < fixture.Length; length++)
                {
                    var result = Check(fixture[..length], $"prefix {length}");
                    Assert.False(result.IsLoaded, $"a save cut to {length} of {fixture.Length} bytes was loaded");
                }
            }
        });
    }

    [Fact]
    public async Task Seeded_corruptions_never_throw_hang_or_half_load()
    {
        var refused = 0;
        await Bounded(() =>
        {
            var random = new Random(Seed);
            foreach (var (name, apply) in Kinds)
            {
                for (var i = 0; i < CasesPerKind; i++)
                {
                    var fixture = Fixtures[i % Fixtures.Length];
                    if (!Check(apply(fixture, random), $"{name} #{i}").IsLoaded)
                        refused++;
                }
            }
        });
        // most damage must be caught; a flipped value byte that still reads is fine, but not the norm
        Assert.InRange(refused, Kinds.Length * CasesPerKind / 2, Kinds.Length * CasesPerKind);
    }

    private static SaveReadResult Check(byte[] bytes, string label)
    {
        var clock = Stopwatch.StartNew();
        SaveReadResult result;
        try
        {
            result = SaveStreamReader.Decode(bytes);
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"{label}: the read threw {e}");
        }
        Assert.True(clock.Elapsed < SlowestCase, $"{label}: the read took {clock.Elapsed}");
        if (result.IsLoaded)
            Assert.Null(GameDataCheck.FindProblem(result.Data));
        else
            Assert.True(result.Data is null && result.Message.Length > 0, $"{label}: a refusal carried data or no message");
        return result;
    }

    private static async Task Bounded(Action run) => await Task.Run(run).WaitAsync(WholeRun);

    private static byte[] FlipBytes(byte[] bytes, Random random)
    {
        var copy = (byte[])bytes.Clone();
        for (var n = random.Next(1, 5); n > 0; n--)
            copy[random.Next(copy.Length)] ^= (byte)random.Next(1, 256);
        return copy;
    }

    // A run of bytes from either fixture pasted over or into another place.
    private static byte[] Splice(byte[] bytes, Random random)
    {
        var source = Fixtures[random.Next(Fixtures.Length)];
        var start = random.Next(source.Length);
        var run = source.AsSpan(start, random.Next(1, Math.Min(64, source.Length - start) + 1));
        var at = random.Next(bytes.Length);
        return random.Next(2) == 0
            ? [.. bytes.AsSpan(0, at), .. run, .. bytes.AsSpan(at)]
            : [.. bytes.AsSpan(0, at), .. run, .. bytes.AsSpan(Math.Min(bytes.Length, at + run.Length))];
    }

    // Counts, ids and string lengths made huge or negative, as a torn write of a length field would.
    private static byte[] GrowLength(byte[] bytes, Random random)
    {
        int[] huge = [int.MaxValue, 0x7FFFFFF0, 1 << 20, 1 << 16, -1, int.MinValue, bytes.Length];
        var copy = (byte[])bytes.Clone();
        var at = random.Next(copy.Length - 4);
        if (random.Next(3) == 0)
            copy[at] = (byte)(0x80 | random.Next(256)); // a string's length prefix now runs on
        else
            BitConverter.TryWriteBytes(copy.AsSpan(at), huge[random.Next(huge.Length)]);
        return copy;
    }

    // A record, binary-type or primitive code swapped for another code of the format.
    private static byte[] SwapTypeCode(byte[] bytes, Random random)
    {
        const int HighestCode = 22;
        var copy = (byte[])bytes.Clone();
        for (var tries = 0; tries < 64; tries++)
        {
            var at = random.Next(copy.Length);
            if (copy[at] <= HighestCode)
            {
                copy[at] = (byte)((copy[at] + random.Next(1, HighestCode + 1)) % (HighestCode + 1));
                break;
            }
        }
        return copy;
    }
}
