using System.Globalization;

namespace Mossgate.Gameplay.Core.Save;

/// <summary>One member of the saved record: its stored name, its type and how to reach it on a <see cref="GameData"/>.</summary>
public sealed class GameDataMember
{
    private readonly Func<GameData, object?> get;
    private readonly Action<GameData, object> set;

    internal GameDataMember(string name, SaveMemberKind kind, Func<GameData, object?> get, Action<GameData, object> set)
    {
        Name = name;
        Kind = kind;
        this.get = get;
        this.set = set;
    }

    public string Name { get; }

    public SaveMemberKind Kind { get; }

    /// <summary>The member's value, boxed; lists are the live list object.</summary>
    public object? Get(GameData data) => get(data);

    /// <summary>Stores a value of the member's kind (float, int, bool, string or List of string).</summary>
    public void Set(GameData data, object value) => set(data, value);

    internal bool SameValue(GameData a, GameData b) => (Get(a), Get(b)) switch
    {
        (List<string> x, List<string> y) => x.SequenceEqual(y, StringComparer.Ordinal),
        (var x, var y) => Equals(x, y),
    };

    internal string Format(GameData data) => Get(data) switch
    {
        List<string> list => string.Join(',', list),
        float f => f.ToString(CultureInfo.InvariantCulture),
        var v => Convert.ToString(v, CultureInfo.InvariantCulture) ?? "",
    };
}
