namespace Mossgate.Engine.Navigation;

/// <summary>Names one path request of a <see cref="PathService"/>; the default handle names none.</summary>
public readonly record struct PathHandle(long Id)
{
    public bool IsNone => Id == 0;
}
