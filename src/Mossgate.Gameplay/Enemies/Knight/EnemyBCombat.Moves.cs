using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Gameplay.Enemies.Knight;

/// <summary>The knight's use of the melee enemies' shared rules: the weighted draw, the strike pivot and the lunge.</summary>
public sealed partial class EnemyBCombat
{
    private int Draw(float[] weights)
    {
        WeightedDraw.Load(itemProbability, weights);
        return GetItemByProbability(itemProbability);
    }
}
