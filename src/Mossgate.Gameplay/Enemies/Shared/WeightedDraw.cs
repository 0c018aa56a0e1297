using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>
/// The enemies' weighted choice of their next action: percentage weights against a roll of 0 to 100 inclusive.
/// With weights 30, 50, 20 the first wins on rolls 0 to 30, the second on 31 to 80, the third on 81 to 100.
/// </summary>
public static class WeightedDraw
{
    public const string OverHundredLine = "probabilities exceed 100%";

    /// <summary>Rolls are whole numbers from 0 up to this, excluded.</summary>
    public const int RollEnd = 101;

    /// <summary>No weight covers the roll.</summary>
    public const int None = -1;

    /// <summary>The draw's weights become <paramref name="weights"/>, in order.</summary>
    public static void Load(List<float> itemProbability, float[]? weights)
    {
        itemProbability.Clear();
        if (weights is not null)
        {
            itemProbability.AddRange(weights);
        }
    }

    /// <summary>Running sums of <paramref name="probability"/> into <paramref name="cumulative"/>; a total over 100 is logged and kept.</summary>
    public static void MakeCumulativeProbability(List<float> probability, List<float> cumulative, Log log)
    {
        cumulative.Clear();
        float sum = 0f;
        foreach (float weight in probability)
        {
            sum += weight;
            cumulative.Add(sum);
        }

        if (sum > 100f)
        {
            log.Error(OverHundredLine);
        }
    }

    /// <summary>The first index whose running sum reaches the roll, or <see cref="None"/>.</summary>
    public static int GetItemByProbability(List<float> probability, List<float> cumulative, GameRandom random, Log log)
    {
        MakeCumulativeProbability(probability, cumulative, log);
        return IndexForRoll(cumulative, random.Range(0, RollEnd));
    }

    /// <summary>The first index whose running sum is at least <paramref name="roll"/>, or <see cref="None"/>.</summary>
    public static int IndexForRoll(List<float> cumulative, int roll)
    {
        for (int i = 0; i < cumulative.Count; i++)
        {
            if (roll <= cumulative[i])
            {
                return i;
            }
        }

        return None;
    }
}
