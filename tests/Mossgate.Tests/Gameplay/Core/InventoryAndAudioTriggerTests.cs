/*
 * Checks the player's inventory against the key icons of the HUD in the playground scene, and the
 * delayed start of an audio trigger on a bare stage. The inventory test needs the whole scene,
 * because removing a key also changes the HUD found through the stage.
 */
using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.World.Collectables;

namespace Mossgate.Tests.Gameplay.Core;

public sealed class InventoryAndAudioTriggerTests
{
    [Fact]
    public void KeysKeepTheirOrderAndUsingOneHidesItsIconEvenWhenItWasNotHeld()
    {
        using var game = TestGame.In(Mossgate.Campaign.SceneNames.Playground);
        game.RunFor(0.2);
        SimpleInventory inventory = game.Stage.Find("Player2D")!.Get<SimpleInventory>()!;
        Mossgate.Gameplay.Ui.Hud.PlayerUi hud = Mossgate.Gameplay.Ui.Hud.PlayerUi.GetInstance(game.Stage)!;
        // Shows the icon at index 1, which belongs to Key2. That key is never added, so only the
        // removal of a key that isn't held can hide the icon.
        hud.ShowKeysUI(1);
        inventory.AddKey(Collectable.KeyType.Key1);
        inventory.AddKey(Collectable.KeyType.Key1);
        inventory.AddItem(Collectable.ItemType.Coin);

        // Key1 was added twice and one removal takes one copy, so one remains. The other two keys
        // aren't held, and removing them must leave the list alone and log no error.
        inventory.RemoveKey(Collectable.KeyType.Key1);
        inventory.RemoveKey(Collectable.KeyType.Key2);
        inventory.RemoveKey(Collectable.KeyType.KeyObject4);

        Assert.Equal([Collectable.KeyType.Key1], inventory.GetKey());
        Assert.False(hud.keysUi[1].Object.ActiveSelf, "the second key's icon still shows");
        Assert.True(inventory.ContainsItem(Collectable.ItemType.Coin));
        game.Log.AssertNoErrors();
    }

    [Fact]
    public void AnAudioTriggerStartsSilentAndItsAreaWakesFourSecondsIn()
    {
        var stage = new Stage();
        SceneObject obj = stage.Create("Drips");
        SoundSource source = obj.Add(new SoundSource { Volume = 1f });
        BoxCollider area = obj.Add(new BoxCollider { IsTrigger = true, Enabled = false });
        var clip = new SoundClip("drips", 1000, 1, new short[100]);
        obj.Add(new AudioTrigger { sound = clip, loop = true });

        stage.RunFor(0.1);
        // The source was created at volume 1, so the zero comes from the trigger.
        Assert.Equal(0f, source.Volume);
        Assert.Same(clip, source.Clip);
        Assert.True(source.Loop);
        Assert.False(source.IsPlaying);
        Assert.False(area.Enabled);

        // Brings the total to 4.1 seconds, just past the four-second delay.
        stage.RunFor(4);
        Assert.True(area.Enabled);
    }
}
