namespace Mossgate.Engine.Input;

/// <summary>Press and release edges of an actuation against a press point, with the release point a little lower.</summary>
internal static class PressEdge
{
    /// <summary>+1 when the actuation has just reached the press point, -1 when it has just dropped below the release point, else 0.</summary>
    public static int Track(float actuation, float pressPoint, ref bool pressed)
    {
        if (!pressed && InputDefaults.Reaches(actuation, pressPoint))
        {
            pressed = true;
            return 1;
        }
        if (pressed && (actuation <= 0f || actuation < InputDefaults.ReleasePointOf(pressPoint)))
        {
            pressed = false;
            return -1;
        }
        return 0;
    }
}
