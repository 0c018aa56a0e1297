/*
 * Watches a spawn trap's time each frame and takes a changed value as a new volley, which plays
 * the object's sound and starts a routine that tints the slits and then restores white.
 */
using Mossgate.Engine.Audio;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.World.Traps;

namespace Mossgate.Campaign.Templates.World.Traps;

/// <summary>What a spawn trap's volley looks and sounds like: its slits (or nest) flash and its sound plays.</summary>
public sealed class VolleyLook : Component
{
    public const float FlashSeconds = 0.25f;

    public SpawnTrap? trap;
    public SceneObject[] slits = [];

    /// <summary>
    /// Starts at zero, so a trap whose time is still zero causes no flash on the first frame.
    /// </summary>
    private float lastVolley;

    protected override void OnFrame()
    {
        if (trap is null || trap.time == lastVolley)
        {
            return;
        }

        lastVolley = trap.time;
        Get<SoundSource>()?.Play();
        StartRoutine(Flash());
    }

    private IEnumerator<Wait> Flash()
    {
        SetColor(new Color(1f, 0.55f, 0.4f, 1f));
        yield return Wait.Seconds(FlashSeconds);
        SetColor(Color.White);
    }

    private void SetColor(Color color)
    {
        foreach (SceneObject slit in slits)
        {
            if (slit.Get<SpriteRenderer>() is { } picture)
            {
                picture.Color = color;
            }
        }
    }
}
