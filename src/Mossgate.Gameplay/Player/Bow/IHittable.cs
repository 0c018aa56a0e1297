namespace Mossgate.Gameplay.Player.Bow;

/// <summary>Something in the level that an arrow hits as it passes through, counting as one body.</summary>
public interface IHittable
{
    void ArrowHit();
}
