namespace Mossgate.Gameplay.Player.Combat;

/// <summary>The hero's knock codes, as <see cref="PlayerCombat.playerKnocks"/> holds them and the renderer shows them.</summary>
public static class HeroKnock
{
    public const int None = 0;

    /// <summary>Knocked: one push, then <see cref="Down"/>.</summary>
    public const int Knocked = 1;

    /// <summary>Hit while the swing could not be cut short: becomes <see cref="Knocked"/> once it can.</summary>
    public const int Waiting = 10;

    /// <summary>A blow turned on the blade: pushed back every frame.</summary>
    public const int HalfBlock = 11;

    /// <summary>Down after a knock; the knock clip's events end it.</summary>
    public const int Down = 12;

    /// <summary>Hit again while down: pushed every frame.</summary>
    public const int KnockedAgain = 141;

    /// <summary>A crushing blow: pushed hard every frame.</summary>
    public const int Crushed = 63;

    /// <summary>A full block: shown by the renderer, set by nothing yet.</summary>
    public const int FullBlock = 101;

    public const int Dead = 50;

    /// <summary>The death clip ended with a revive left.</summary>
    public const int DeadCanRevive = 51;

    /// <summary>The death clip ended with no revive left.</summary>
    public const int DeadForGood = 100;

    /// <summary>Rising after a revive or a fall; the stand-up clip's events end it.</summary>
    public const int StandingUp = 52;

    /// <summary>The codes of a dead hero: no input gets the hero up, only the revive does.</summary>
    public static bool IsDeath(int code) => code is Dead or DeadCanRevive or DeadForGood;
}
