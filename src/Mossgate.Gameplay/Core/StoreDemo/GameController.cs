using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.StoreDemo;

/// <summary>The demo's running score and health; the first copy made keeps the class-wide place.</summary>
public sealed class GameController : Component
{
    public int playerScore;
    public int playerHealth;

    /// <summary>Kept for the designer; nothing reads it.</summary>
    public bool objective1;

    public static GameController? instance(Stage stage) => Singletons.Get<GameController>(stage);

    protected override void OnCreated() => Singletons.MakeSingleton(this);
}
