/*
 * Lays out the coin, arrow and key rows of the HUD and hands their graphics to the UiRenderer.
 * Build places everything from the screen's centre, with the rows sharing one left column at
 * IconX. Icons and the arrow count join itemsImages, while the coin count is given to the renderer
 * through coinUIText instead.
 */
using System.Numerics;
using Mossgate.Campaign.Screens;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Campaign.Templates.Ui;

/// <summary>The items panel under the stats: coins and their pop-up, arrows, keys and object keys.</summary>
internal static class HudItems
{
    private const float IconX = -915f;
    private const float CoinsY = 320f;
    private const float ArrowsY = 268f;
    private const float KeysY = 214f;
    private const float KeyStep = 52f;
    private static readonly Vector2 IconSize = new(44f);
    private static readonly Vector2 CountSize = new(200f, 44f);

    public static void Build(Stage stage, UiBuilder ui, SceneObject root, UiRenderer renderer)
    {
        List<UiGraphic> items = renderer.itemsImages;
        items.Add(HudTemplate.Icon(stage, ui, root, "CoinIcon", "ui/coin_icon", new Vector2(IconX, CoinsY), IconSize));
        // The position is the text box's centre, so half its width is added to fix the left edge:
        // -915 + 20 + 100 = -795, and the text starts at -895.
        UiText coins = ui.Text(root, PlayerUi.CoinsName, "  0", UiAnchor.Center, new Vector2(IconX + 20f + (CountSize.X * 0.5f), CoinsY), CountSize, align: UiHAlign.Left);
        renderer.coinUIText = coins;
        // Not handed to the renderer, so its object name is the link left for other code.
        UiText added = ui.Text(root, PlayerUi.CoinsAddedName, string.Empty, UiAnchor.Center, new Vector2(IconX + 150f + (CountSize.X * 0.5f), CoinsY), CountSize, align: UiHAlign.Left);
        added.Color = UiLook.Gold;
        items.Add(HudTemplate.Icon(stage, ui, root, "ArrowIcon", "ui/arrow_icon", new Vector2(IconX, ArrowsY), IconSize));
        UiText ammo = ui.Text(root, PlayerUi.AmmoName, string.Empty, UiAnchor.Center, new Vector2(IconX + 30f + (CountSize.X * 0.5f), ArrowsY), CountSize, align: UiHAlign.Left);
        renderer.ammoText = ammo;
        items.Add(ammo);
        // Counts from 1 because the number goes into both the object's name and the picture's; key
        // 1 sits at x -915 and key 2 at -863.
        for (int i = 1; i <= PlayerUi.KeyCount; i++)
        {
            items.Add(HudTemplate.Icon(stage, ui, root, $"{PlayerUi.KeyPrefix}{i}{PlayerUi.ImageSuffix}", $"ui/key_icon{i}", new Vector2(IconX + (KeyStep * (i - 1)), KeysY), IconSize));
        }

        for (int i = 1; i <= PlayerUi.ObjectKeyCount; i++)
        {
            // Continues the same row, so the first object key takes the place right after the last
            // ordinary key.
            Vector2 at = new(IconX + (KeyStep * (PlayerUi.KeyCount + i - 1)), KeysY);
            items.Add(HudTemplate.Icon(stage, ui, root, $"{PlayerUi.ObjectKeyPrefix}{i}{PlayerUi.ImageSuffix}", $"ui/key_object_icon{i}", at, IconSize));
        }
    }
}
