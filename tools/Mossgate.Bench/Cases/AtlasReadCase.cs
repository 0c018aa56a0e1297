using System.Diagnostics;
using System.IO.Compression;
using Mossgate.Engine.Rendering;

namespace Mossgate.Bench.Cases;

/// <summary>
/// Reading every page of the art atlas as the game does when a page is first drawn (<see cref="PageRegistry.Read"/>,
/// a band of rows at a time), and whole, from raw copies of the pages and from packed ones, so the two formats can be
/// weighed.
/// </summary>
internal sealed class AtlasReadCase : IBenchCase
{
    private const int Runs = 5;

    public string Name => "atlas";

    public IEnumerable<BenchRow> Run()
    {
        string folder = Path.Combine(ContentPaths.FindBaked(), "atlases");
        string[] baked = Directory.GetFiles(folder, "*.rgba").Order(StringComparer.Ordinal).ToArray();
        string scratch = Directory.CreateTempSubdirectory("mossgate-bench-atlas-").FullName;
        var raw = new List<string>();
        var packed = new List<string>();
        foreach (string page in baked)
        {
            AtlasPage pixels = AtlasPage.Read(page);
            raw.Add(Write(pixels, Path.Combine(scratch, "raw-" + Path.GetFileName(page)), pack: false));
            packed.Add(Write(pixels, Path.Combine(scratch, "packed-" + Path.GetFileName(page)), pack: true));
        }

        (double rawMs, double rawInTurnMs) = Best(raw);
        (double packedMs, double packedInTurnMs) = Best(packed);
        long rawBytes = raw.Sum(p => new FileInfo(p).Length);
        long packedBytes = packed.Sum(p => new FileInfo(p).Length);
        Directory.Delete(scratch, recursive: true);
        yield return new BenchRow($"atlas, {raw.Count} raw pages: read in bands / whole (best of {Runs})", $"{rawMs:0} / {rawInTurnMs:0} ms, {rawBytes / 1048576.0:0} MB on disk", "-");
        yield return new BenchRow($"atlas, {raw.Count} packed pages: read in bands / whole (best of {Runs})", $"{packedMs:0} / {packedInTurnMs:0} ms, {packedBytes / 1048576.0:0.0} MB on disk", "-");
    }

    /// <summary>The best time of reading all pages in bands, one after another, and of reading them whole.</summary>
    private static (double All, double InTurn) Best(List<string> pages)
    {
        var registry = new PageRegistry();
        pages.ForEach(p => registry.Register(p));
        double all = double.MaxValue;
        double inTurn = double.MaxValue;
        for (int run = 0; run < Runs; run++)
        {
            long t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < registry.Count; i++)
            {
                registry.Read(i, DiscardBands.Instance);
            }

            all = Math.Min(all, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            long t1 = Stopwatch.GetTimestamp();
            pages.ForEach(p => AtlasPage.Read(p));
            inTurn = Math.Min(inTurn, Stopwatch.GetElapsedTime(t1).TotalMilliseconds);
        }

        return (all, inTurn);
    }

    /// <summary>Writes a copy of a page in one format: the header under its magic, then the pixels as they are or through zlib.</summary>
    private static string Write(AtlasPage page, string target, bool pack)
    {
        using FileStream file = File.Create(target);
        file.Write(pack ? AtlasPage.PackedMagic : AtlasPage.Magic);
        file.Write(BitConverter.GetBytes(page.Width));
        file.Write(BitConverter.GetBytes(page.Height));
        if (!pack)
        {
            file.Write(page.Pixels);
            return target;
        }

        using var zlib = new ZLibStream(file, CompressionLevel.Optimal);
        zlib.Write(page.Pixels);
        return target;
    }
}
