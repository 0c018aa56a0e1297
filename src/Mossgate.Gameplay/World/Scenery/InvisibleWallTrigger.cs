using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.World.Scenery;

/// <summary>
/// Fades walls away once the hero walks behind them; a few seconds later the area switches itself off and the
/// walls keep the look they reached.
/// </summary>
public sealed class InvisibleWallTrigger : Component
{
    /// <summary>Each frame closes this many times the frame's length of the gap to the faded look.</summary>
    public const float FadeRate = 4f;

    /// <summary>How long the walls fade before the area switches itself off.</summary>
    public const float FadeSeconds = 3f;

    public SpriteRenderer[] wallsSprites = [];
    public Color defaultColor;
    public Color invisibleColor;
    public bool startInvisibleWall;

    private bool closing;

    /// <summary>Gives every wall its first look again.</summary>
    public void ResetInvisibleWall()
    {
        foreach (SpriteRenderer wall in wallsSprites)
        {
            wall.Color = defaultColor;
        }
    }

    protected override void OnFirstFrame()
    {
        foreach (SpriteRenderer wall in wallsSprites)
        {
            defaultColor = wall.Color;
        }
    }

    protected override void OnTriggerBegan(Collider other)
    {
        if (other.Object.Tag == Layers.PlayerTag)
        {
            startInvisibleWall = true;
        }
    }

    protected override void OnFrame()
    {
        if (!startInvisibleWall)
        {
            return;
        }

        float t = FadeRate * DeltaTime;
        foreach (SpriteRenderer wall in wallsSprites)
        {
            wall.Color = Color.Lerp(wall.Color, invisibleColor, t);
        }

        if (!closing)
        {
            // Timed from the first fade step; later steps would all end at about the same moment.
            closing = true;
            StartRoutine(SwitchOffLater(FadeSeconds));
        }
    }

    private IEnumerator<Wait> SwitchOffLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Object.SetActive(false);
    }
}
