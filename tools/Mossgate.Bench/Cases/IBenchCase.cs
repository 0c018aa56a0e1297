namespace Mossgate.Bench.Cases;

/// <summary>One measured situation, giving one or more rows of the table.</summary>
internal interface IBenchCase
{
    string Name { get; }

    IEnumerable<BenchRow> Run();
}

internal readonly record struct BenchRow(string Figure, string Measured, string Bound);
