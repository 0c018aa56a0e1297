namespace Mossgate.Gameplay.Enemies.Knight;

/// <summary>The weighted draw, the strike pivot and the lunge.</summary>
public sealed partial class EnemyBCombat
{
    /// <summary>Running sums of <paramref name="weights"/> into <see cref="cumulativeProbability"/>.</summary>
    public void MakeCumulativeProbability(List<float> weights)
    {
        cumulativeProbability = [];
        float sum = 0f;
        foreach (float w in weights)
        {
            sum += w;
            cumulativeProbability.Add(sum);
        }

        if (sum > 100f)
        {
            Log.Error("probabilities exceed 100%");
        }
    }

    /// <summary>A roll of 0 to 100 against the running sums: the first index whose sum reaches it, or -1.</summary>
    public int GetItemByProbability(List<float> weights)
    {
        MakeCumulativeProbability(weights);
        int roll = Random.Range(0, 101);
        for (int i = 0; i < cumulativeProbability.Count; i++)
        {
            if (cumulativeProbability[i] >= roll)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Turns the strike pivot to the nearest of eight directions of the locked facing.</summary>
    public void AttackDirection()
    {
        _lastDir = Ai.lastDirection;
        float x = _lastDir.X;
        float y = _lastDir.Y;
        float? angle = null;
        if (x < 0f && y > -0.2f && y < 0.2f)
        {
            angle = 180f;
        }

        if (x < 0f && y > 0.2f && y < 0.7f)
        {
            angle = 135f;
        }

        if (x < 0f && y > -0.7f && y < -0.2f)
        {
            angle = -135f;
        }

        if (x > 0f && y > -0.2f && y < 0.2f)
        {
            angle = 0f;
        }

        if (x > 0f && y > 0.2f && y < 0.7f)
        {
            angle = 45f;
        }

        if (x > 0f && y > -0.7f && y < -0.2f)
        {
            angle = -45f;
        }

        if (y > 0.7f)
        {
            angle = 90f;
        }

        if (y < -0.7f)
        {
            angle = -90f;
        }

        if (angle is float a && attackAxis is not null)
        {
            attackAxis.LocalRotation = a;
        }
    }

    /// <summary>One lunge step along the facing taken at its start; it ends once its time is used up.</summary>
    public void AttackDash(float duration2, float dashPwr2)
    {
        if (!setDashDir)
        {
            dashPosition = Ai.lastDirection;
            setDashDir = true;
        }

        Combo.dashTimer += DeltaTime;
        Push(dashPosition * dashPwr2);
        if (Combo.dashTimer >= duration2)
        {
            Combo.attackDash = false;
            Combo.jumpDash = false;
            setDashDir = false;
        }
    }

    private int Draw(float[] weights)
    {
        itemProbability.Clear();
        itemProbability.AddRange(weights);
        return GetItemByProbability(itemProbability);
    }
}
