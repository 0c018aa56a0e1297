using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Interaction;

namespace Mossgate.Gameplay.World.Interactables;

/// <summary>
/// The interact sign over a level object that the button uses: it shows, bobbing, while the hero stands in the
/// object's area and the object can still be used.
/// </summary>
public sealed class UsePrompt : Component
{
    public const float BobHeight = 0.06f;
    public const float BobSpeed = 4f;

    /// <summary>The sign, a child of the object.</summary>
    public SceneObject? sign;

    public Interactable? interactable;

    private Vector2 rest;
    private bool heroInside;

    /// <summary>The sign shows now.</summary>
    public bool Shown => sign?.ActiveSelf ?? false;

    protected override void OnCreated()
    {
        interactable ??= Get<Interactable>();
        rest = sign?.Transform.LocalPosition ?? Vector2.Zero;
        sign?.SetActive(false);
    }

    protected override void OnTriggerBegan(Collider other)
    {
        if (other.Object.Get<PlayerInteraction>() is not null)
        {
            heroInside = true;
        }
    }

    protected override void OnTriggerEnded(Collider other)
    {
        if (other.Object.Get<PlayerInteraction>() is not null)
        {
            heroInside = false;
        }
    }

    protected override void OnFrame()
    {
        if (sign is null || interactable is null)
        {
            return;
        }

        bool show = heroInside && !interactable.interacted && !interactable.canInteractCombat;
        if (show != sign.ActiveSelf)
        {
            sign.SetActive(show);
        }

        if (show)
        {
            sign.Transform.LocalPosition = rest + new Vector2(0f, BobHeight * MathF.Sin((float)Clock.Time * BobSpeed));
        }
    }
}
