using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Core.StoreDemo;

/// <summary>
/// A trigger area of the demo: a score area counts up every physics step the player stands in it; a
/// damage area takes health once and is gone.
/// </summary>
public sealed class AdjustGameValues : Component
{
    public UiText? gameText;
    public int scoreToAdd = 1;
    public int damage = 10;
    public int localScore;
    public int localHealth = 100;
    public bool damageTrigger;
    public bool scoreTrigger;

    protected override void OnTriggerHeld(Collider other)
    {
        if (scoreTrigger && DemoStore.IsPlayer(other))
        {
            localScore += scoreToAdd;
            GameController.instance(Stage)!.playerScore = localScore;
            DemoStore.Show(gameText, DemoStore.Whole(localScore));
        }
    }

    protected override void OnTriggerBegan(Collider other)
    {
        if (damageTrigger && DemoStore.IsPlayer(other))
        {
            localHealth -= damage;
            GameController.instance(Stage)!.playerHealth = localHealth;
            DemoStore.Show(gameText, DemoStore.Whole(localHealth));
            Object.SetActive(false);
        }
    }
}
