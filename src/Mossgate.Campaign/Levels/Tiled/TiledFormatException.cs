namespace Mossgate.Campaign.Levels;

/// <summary>A map or tileset file that cannot be read; the message names the file and the element at fault.</summary>
public sealed class TiledFormatException : Exception
{
    public TiledFormatException(string message)
        : base(message)
    {
    }

    public TiledFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
