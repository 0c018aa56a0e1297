namespace Mossgate.Engine.Animation;

/// <summary>A rig, clip or controller file that cannot be used; the message starts with the file and names the culprit.</summary>
public sealed class AnimationContentException : Exception
{
    public AnimationContentException(string file, string problem, Exception? inner = null)
        : base($"{file}: {problem}", inner)
    {
        File = file;
        Problem = problem;
    }

    /// <summary>The file as the message shows it.</summary>
    public string File { get; }

    /// <summary>What is wrong, naming the bone, clip, state, parameter or key.</summary>
    public string Problem { get; }
}
