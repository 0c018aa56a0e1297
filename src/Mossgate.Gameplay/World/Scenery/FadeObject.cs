using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.World.Scenery;

/// <summary>Fades a group of sprites towards clear from its first frame, then switches its object off.</summary>
public sealed class FadeObject : Component
{
    public SpriteRenderer[] objectsSprites = [];

    /// <summary>Each frame closes this many times the frame's length of the gap to clear.</summary>
    public float fadeSpeed;

    /// <summary>Seconds from the first frame until the object switches itself off.</summary>
    public float disableSpeed;

    public Color defaultColor;
    public Color invisibleColor = Color.White;
    public bool startFading;

    private bool closing;

    protected override void OnFirstFrame()
    {
        invisibleColor = invisibleColor.WithAlpha(0f);
        foreach (SpriteRenderer sprite in objectsSprites)
        {
            defaultColor = sprite.Color;
        }

        startFading = true;
    }

    protected override void OnFrame()
    {
        if (!startFading)
        {
            return;
        }

        float t = fadeSpeed * DeltaTime;
        foreach (SpriteRenderer sprite in objectsSprites)
        {
            sprite.Color = Color.Lerp(sprite.Color, invisibleColor, t);
        }

        if (!closing)
        {
            closing = true;
            StartRoutine(SwitchOffLater(disableSpeed));
        }
    }

    private IEnumerator<Wait> SwitchOffLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Object.SetActive(false);
    }
}
