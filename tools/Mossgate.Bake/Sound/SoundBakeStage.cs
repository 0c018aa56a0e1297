using Mossgate.Bake.Pipeline;

namespace Mossgate.Bake.Sound;

/// <summary>The sound recipes and music scores as a stage of the bake; it skips what is already up to date itself.</summary>
public sealed class SoundBakeStage : IBakeStage
{
    public string Name => "sounds";

    public int Run(BakeContext context) => SoundStage.Run(context.ContentDir, context.OutDir, context.Log);
}
