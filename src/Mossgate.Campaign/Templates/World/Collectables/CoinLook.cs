using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.World.Collectables;

namespace Mossgate.Campaign.Templates.World.Collectables;

/// <summary>Draws a coin as a small, medium or large crystal by its worth, each time it appears.</summary>
public sealed class CoinLook : Component
{
    public SpriteRenderer? Picture;
    public SpriteRegion? Small;
    public SpriteRegion? Medium;
    public SpriteRegion? Large;

    private Collectable? coin;
    private int shownValue = -1;

    protected override void OnCreated() => coin = Get<Collectable>();

    protected override void OnFrame()
    {
        // The spawner writes the worth after the coin is handed out, so the look follows it.
        int value = coin?.value ?? 0;
        if (value == shownValue || Picture is null)
        {
            return;
        }

        shownValue = value;
        Picture.Sprite = value >= LootTemplates.LargeCoinValue ? Large : value >= LootTemplates.MediumCoinValue ? Medium : Small;
    }
}
