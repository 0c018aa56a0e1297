namespace Mossgate.Engine.Ui;

/// <summary>
/// Joins a letter and a following combining accent into the single accented letter the fonts carry.
/// Written out here because the game runs without culture data, where the runtime's normaliser does nothing.
/// </summary>
internal static class GlyphFontComposition
{
    // For each combining mark: pairs of base letter and the accented letter it makes.
    private static readonly Dictionary<char, string> PairsByMark = new()
    {
        ['\u0300'] = "AÀEÈIÌOÒUÙaàeèiìoòuù", // grave
        ['\u0301'] = "AÁEÉIÍOÓUÚYÝaáeéiíoóuúyýCĆcćLĹlĺNŃnńRŔrŕSŚsśZŹzź", // acute
        ['\u0302'] = "AÂEÊIÎOÔUÛaâeêiîoôuûCĈcĉGĜgĝHĤhĥJĴjĵSŜsŝWŴwŵYŶyŷ", // circumflex
        ['\u0303'] = "AÃNÑOÕaãnñoõIĨiĩUŨuũ", // tilde
        ['\u0304'] = "AĀaāEĒeēIĪiīOŌoōUŪuū", // macron
        ['\u0306'] = "AĂaăEĔeĕGĞgğIĬiĭOŎoŏUŬuŭ", // breve
        ['\u0307'] = "CĊcċEĖeėGĠgġIİZŻzż", // dot above
        ['\u0308'] = "AÄEËIÏOÖUÜaäeëiïoöuüyÿYŸ", // diaeresis
        ['\u030a'] = "AÅaåUŮuů", // ring
        ['\u030b'] = "OŐoőUŰuű", // double acute
        ['\u030c'] = "CČcčDĎdďEĚeěLĽlľNŇnňRŘrřSŠsšTŤtťZŽzž", // caron
        ['\u0327'] = "CÇcçGĢgģKĶkķLĻlļNŅnņRŖrŗSŞsşTŢtţ", // cedilla
        ['\u0328'] = "AĄaąEĘeęIĮiįUŲuų", // ogonek
    };

    private static readonly Dictionary<int, char> Composed = PairsByMark
        .SelectMany(kv => Enumerable.Range(0, kv.Value.Length / 2)
            .Select(i => (Key: Key(kv.Value[2 * i], kv.Key), Letter: kv.Value[2 * i + 1])))
        .ToDictionary(p => p.Key, p => p.Letter);

    /// <summary>The text with every known letter-plus-mark pair joined; other text unchanged.</summary>
    public static string Compose(string text)
    {
        if (!HasMark(text))
            return text;
        var result = new System.Text.StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (result.Length > 0 && Composed.TryGetValue(Key(result[^1], c), out var letter))
                result[^1] = letter;
            else
                result.Append(c);
        }
        return result.ToString();
    }

    private static bool HasMark(string text)
    {
        foreach (var c in text)
        {
            if (PairsByMark.ContainsKey(c))
                return true;
        }
        return false;
    }

    private static int Key(char letter, char mark) => (letter << 16) | mark;
}
