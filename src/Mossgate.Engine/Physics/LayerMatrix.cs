namespace Mossgate.Engine.Physics;

/// <summary>Which of the 32 layers touch which: a symmetric matrix kept as one bit mask a layer.</summary>
internal sealed class LayerMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] masks = new uint[LayerCount];

    public LayerMatrix() => Array.Fill(masks, uint.MaxValue);

    /// <summary>The layers that <paramref name="layer"/> touches, one bit each.</summary>
    public uint MaskOf(int layer) => masks[Clamp(layer)];

    public bool Collide(int a, int b) => (masks[Clamp(a)] & Bit(b)) != 0;

    /// <summary>Sets one cell (and its mirror); false when it already held that value.</summary>
    public bool Set(int a, int b, bool collide)
    {
        if (Collide(a, b) == collide)
        {
            return false;
        }

        int ca = Clamp(a);
        int cb = Clamp(b);
        if (collide)
        {
            masks[ca] |= Bit(cb);
            masks[cb] |= Bit(ca);
        }
        else
        {
            masks[ca] &= ~Bit(cb);
            masks[cb] &= ~Bit(ca);
        }

        return true;
    }

    public static uint Bit(int layer) => 1u << Clamp(layer);

    private static int Clamp(int layer) => Math.Clamp(layer, 0, LayerCount - 1);
}
