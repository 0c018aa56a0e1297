namespace Mossgate.Engine.Animation;

/// <summary>Which way a cut-out figure is seen: from the side (mirrored for left), the front or the back.</summary>
public enum RigView
{
    Side,
    Front,
    Back,
}

/// <summary>Names and the choice of view from a facing direction.</summary>
public static class RigViews
{
    public const int Count = 3;

    /// <summary>"side", "front" or "back", as the content files write them.</summary>
    public static string Name(RigView view) => view switch
    {
        RigView.Front => "front",
        RigView.Back => "back",
        _ => "side",
    };

    public static bool TryParse(string text, out RigView view)
    {
        switch (text)
        {
            case "side": view = RigView.Side; return true;
            case "front": view = RigView.Front; return true;
            case "back": view = RigView.Back; return true;
            default: view = RigView.Side; return false;
        }
    }

    /// <summary>
    /// The view for a facing (y up): mostly sideways is the side view, mirrored when facing left; mostly down is
    /// the front, mostly up the back. Exact diagonals count as sideways, so eight-way facing keeps its profile.
    /// </summary>
    public static RigView FromFacing(System.Numerics.Vector2 facing, out bool mirrored)
    {
        mirrored = false;
        float ax = MathF.Abs(facing.X);
        float ay = MathF.Abs(facing.Y);
        if (ax >= ay)
        {
            mirrored = facing.X < 0f;
            return RigView.Side;
        }

        return facing.Y < 0f ? RigView.Front : RigView.Back;
    }
}
