namespace Mossgate.Engine.Input;

/// <summary>When a Press interaction performs.</summary>
public enum PressBehavior
{
    PressOnly = 0,
    ReleaseOnly = 1,
    PressAndRelease = 2,
}
