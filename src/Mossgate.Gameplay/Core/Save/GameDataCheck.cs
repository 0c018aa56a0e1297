namespace Mossgate.Gameplay.Core.Save;

/// <summary>
/// What a record must satisfy to be saved or loaded. Out-of-range numbers (a volume above 1, negative coins,
/// odd levels) are kept as they are: the rules that use them clamp or ignore them. Only values that no game
/// could have produced and that would break the code reading them are refused.
/// </summary>
internal static class GameDataCheck
{
    /// <summary>Null when the record is usable, else one line saying what is wrong.</summary>
    public static string? FindProblem(GameData data)
    {
        foreach (var member in GameDataMembers.All)
        {
            var problem = member.Get(data) switch
            {
                float f when !float.IsFinite(f) => "is not a finite number",
                null => "is missing",
                List<string> list when list.Contains(null!) => "holds an empty entry",
                _ => null,
            };
            if (problem is not null)
                return $"{member.Name} {problem}";
        }
        return null;
    }
}
