namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>
/// A melee enemy's guard: one point comes back per regeneration period without sword hits (every sword hit
/// puts the timer back to zero), and the guard never shows below zero.
/// </summary>
public static class GuardPoints
{
    public static void Regenerate(ref int defense, ref float defenseTimer, int defenseMax, float defenseRecTime, float deltaTime)
    {
        if (defense < defenseMax)
        {
            defenseTimer += deltaTime;
            if (defenseTimer > defenseRecTime)
            {
                defenseTimer = 0f;
                defense++;
            }

            if (defense >= defenseMax)
            {
                defenseTimer = 0f;
            }
        }

        if (defense < 0)
        {
            defense = 0;
        }
    }
}
