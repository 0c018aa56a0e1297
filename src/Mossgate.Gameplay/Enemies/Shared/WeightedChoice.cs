namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>
/// The enemies' weighted pick: running sums of per-cent weights, a whole-number draw from 0 to 100, and the
/// first entry whose running sum reaches the draw (-1 when none does).
/// </summary>
public static class WeightedChoice
{
    public const string OverHundredError = "probabilities exceed 100%";

    /// <summary>The draw is a whole number from 0 to 100, both included.</summary>
    public const int DrawMin = 0;
    public const int DrawMaxExclusive = 101;

    /// <summary>Fills <paramref name="sums"/> afresh; a total above 100 is reported and still used.</summary>
    public static void MakeCumulative(List<float> sums, IReadOnlyList<float> weights, Engine.Scenes.Log log)
    {
        sums.Clear();
        float total = 0f;
        for (int i = 0; i < weights.Count; i++)
        {
            total += weights[i];
            sums.Add(total);
        }

        if (total > 100f)
        {
            log.Error(OverHundredError);
        }
    }

    /// <summary>The first index whose running sum is at least <paramref name="draw"/>, or -1.</summary>
    public static int Pick(IReadOnlyList<float> sums, int draw)
    {
        for (int i = 0; i < sums.Count; i++)
        {
            if (draw <= sums[i])
            {
                return i;
            }
        }

        return -1;
    }
}
