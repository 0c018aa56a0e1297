namespace Mossgate.Engine.Platform;

/// <summary>The atlas pages a draw item's <c>Page</c> number refers to.</summary>
public interface ITexturePages
{
    int Count { get; }

    /// <summary>Reads page <paramref name="index"/>; a damaged page throws <see cref="InvalidDataException"/> naming its file.</summary>
    TexturePage Load(int index);
}
