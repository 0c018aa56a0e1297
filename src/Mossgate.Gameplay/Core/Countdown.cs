namespace Mossgate.Gameplay.Core;

/// <summary>
/// The countdown tick: clear the end flag, add the frame time, and once the timer passes the limit
/// (strictly) raise the flag and start again from zero. The hero's and the enemies' waits all count this way.
/// </summary>
public static class Countdown
{
    /// <summary>One tick; true in the tick that ends the wait.</summary>
    public static bool Tick(ref float timer, ref bool done, float limit, float deltaTime)
    {
        done = false;
        timer += deltaTime;
        if (timer > limit)
        {
            done = true;
            timer = 0f;
        }

        return done;
    }
}
