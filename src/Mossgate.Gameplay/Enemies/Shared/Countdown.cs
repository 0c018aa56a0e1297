namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>
/// The enemies' countdown tick: clear the end flag, add the frame time, and once the timer passes the limit
/// (strictly) raise the flag and start again from zero. Every enemy wait counts this way.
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
