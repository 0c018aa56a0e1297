/*
 * Goes through the text once, opening a block at each header and adding the key lines that follow
 * to it. Blocks and entries keep their written order and line numbers for later error messages;
 * what kinds and keys mean is left to the callers.
 */
namespace Mossgate.Bake.Sound;

/// <summary>Splits the text of a recipe or score into blocks. <c>#</c> after a space starts a comment; a line ending in <c>\</c> continues.</summary>
public static class TextSections
{
    public static List<TextSection> Parse(string file, string text)
    {
        var sections = new List<TextSection>();
        TextSection? current = null;
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Taken before continuation lines are joined, so an error points to the line where the
            // entry starts.
            var number = i + 1;
            var line = StripComment(lines[i]).Trim();
            // Comments are stripped before the test, so a backslash followed by ' # note' still
            // continues the line. A backslash on the last line has nothing to join and stays in
            // the text.
            while (line.EndsWith('\\') && i + 1 < lines.Length)
                line = line[..^1] + " " + StripComment(lines[++i]).Trim();
            if (line.Length == 0)
                continue;

            if (line.StartsWith('['))
            {
                if (!line.EndsWith(']'))
                    throw new SoundFormatException(file, number, line, "a block header ends with ']'");
                // At most two parts, so a name may contain spaces: '[section verse two]' has the
                // name 'verse two'.
                var header = line[1..^1].Trim().Split(' ', 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                if (header.Length == 0)
                    throw new SoundFormatException(file, number, line, "empty block header");
                current = new TextSection(file, header[0], header.Length > 1 ? header[1] : "", number);
                sections.Add(current);
                continue;
            }

            // Only the first '=' separates, so the value may contain more. Zero means an empty key
            // and -1 no '=' at all.
            var equals = line.IndexOf('=');
            if (equals <= 0)
                throw new SoundFormatException(file, number, line, "expected 'key = value'");
            if (current == null)
                throw new SoundFormatException(file, number, line, "a value before the first [block]");
            current.Add(new TextEntry(line[..equals].Trim(), line[(equals + 1)..].Trim(), number));
        }
        return sections;
    }

    private static string StripComment(string line)
    {
        // A comment's '#' starts the line or follows a space, so sharps such as C#4 survive.
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
                return line[..i];
        }
        return line;
    }
}
