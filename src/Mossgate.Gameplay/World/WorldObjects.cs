namespace Mossgate.Gameplay.World;

/// <summary>The scene objects that level objects look up by name.</summary>
public static class WorldObjects
{
    public const string Player = "Player2D";
    public const string PlayerCombat = "PlayerCombat";
    public const string PlayerSprite = "PlayerSprite";
    public const string SceneManager = "SceneManager";
    public const string AdsManager = "AdsManager";
}
