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
        var stage = new Stage();
        SimpleInventory inventory = stage.Create("Player2D").Add<SimpleInventory>();
        var hidden = new List<Collectable.KeyType>();
        inventory.hideKeyIcon = hidden.Add;
        inventory.AddKey(Collectable.KeyType.Key1);
        inventory.AddKey(Collectable.KeyType.Key1);
        inventory.AddItem(Collectable.ItemType.Coin);

        inventory.RemoveKey(Collectable.KeyType.Key1);
        inventory.RemoveKey(Collectable.KeyType.Key2);

        Assert.Equal([Collectable.KeyType.Key1], inventory.GetKey());
        Assert.Equal([Collectable.KeyType.Key1, Collectable.KeyType.Key2], hidden);
        Assert.True(inventory.ContainsItem(Collectable.ItemType.Coin));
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
        Assert.Equal(0f, source.Volume);
        Assert.Same(clip, source.Clip);
        Assert.True(source.Loop);
        Assert.False(source.IsPlaying);
        Assert.False(area.Enabled);

        stage.RunFor(4);
        Assert.True(area.Enabled);
    }
}
