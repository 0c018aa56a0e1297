namespace Mossgate.Bake.Pipeline;

/// <summary>One step of the bake: reads sources below the content folder, writes into the out folder.</summary>
public interface IBakeStage
{
    /// <summary>Short name used in the log and as the stage's key in the manifest.</summary>
    string Name { get; }

    /// <summary>
    /// Bakes what changed. A stage calls <see cref="BakeContext.IsUpToDate"/> first and
    /// <see cref="BakeContext.Record"/> after writing; it throws <see cref="BakeException"/> on bad input.
    /// </summary>
    /// <returns>0 on success.</returns>
    int Run(BakeContext context);
}
