/*
 * Keeps a line's value whole and splits it into tokens at each read of Tokens.
 */
namespace Mossgate.Bake.Sound;

/// <summary>One <c>key = value</c> line.</summary>
public sealed record TextEntry(string Key, string Value, int Line)
{
    public string[] Tokens => Value.Split((char[])[' ', '\t', '|'], StringSplitOptions.RemoveEmptyEntries);
}
