namespace Mossgate.Gameplay.Core.Save;

/// <summary>The value types a saved-game member can have.</summary>
public enum SaveMemberKind
{
    Single,
    Int32,
    Boolean,
    String,
    StringList,
}
