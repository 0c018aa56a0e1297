namespace Mossgate.Engine.Physics;

/// <summary>
/// One trigger contact between two objects, however many colliders each has: the objects by id (lower first)
/// and the first pair of colliders found between them.
/// </summary>
internal struct TriggerPair
{
    public long ObjectA;
    public long ObjectB;
    public Collider A;
    public Collider B;

    /// <summary>Its beginning reached both objects; a pair whose beginning was dropped never ends.</summary>
    public bool Delivered;

    public TriggerPair(Collider first, Collider second)
    {
        if (first.Object.Id > second.Object.Id)
        {
            (first, second) = (second, first);
        }

        ObjectA = first.Object.Id;
        ObjectB = second.Object.Id;
        A = first;
        B = second;
        Delivered = true;
    }

    public readonly bool SameObjects(in TriggerPair other) => ObjectA == other.ObjectA && ObjectB == other.ObjectB;

    /// <summary>By objects, then by colliders, so the kept pair of colliders is the same in every run.</summary>
    public static int Compare(in TriggerPair x, in TriggerPair y)
    {
        int c = x.ObjectA.CompareTo(y.ObjectA);
        if (c == 0)
        {
            c = x.ObjectB.CompareTo(y.ObjectB);
        }

        if (c == 0)
        {
            c = x.A.ColliderId.CompareTo(y.A.ColliderId);
        }

        return c != 0 ? c : x.B.ColliderId.CompareTo(y.B.ColliderId);
    }
}
