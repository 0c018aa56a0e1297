/*
 * Plays through the Gallery's chests, doors, lever, pedestals, bow treasure and breakable props,
 * with GalleryGame supplying the hero and the placed objects by name. The tests walk the hero up
 * to an object, press a key or swing the sword, and then read the state of the object and the
 * effect on the rest of the game: inventory, save file, enemy paths or loot on the ground. Use and
 * Strike hold the approach and timing for pressing and for hitting, while PathThrough,
 * ActiveEnemies and ActiveLoot measure the result across the stage. Because many effects are
 * delayed, the waits between steps are part of what is tested.
 */
using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Input;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Save;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.World.Collectables;
using Mossgate.Gameplay.World.Interactables;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Tests.Gameplay.World.Objects;

public sealed class InteractableTests
{
    /// <summary>South and north of the key door's doorway.</summary>
    private static readonly Vector2 SouthOfKeyDoor = new(7f, 8f);
    /// <summary>
    /// Has the same x as the southern point and lies 6 units north of it, with the key door's
    /// doorway between the two.
    /// </summary>
    private static readonly Vector2 NorthOfKeyDoor = new(7f, 14f);

    [Fact]
    public void TheKeyFromTheChestOpensTheKeyDoorForTheHeroAndForTheEnemiesPaths()
    {
        using var game = GalleryGame.Start();
        Interactable door = game.Placed<Interactable>("key door");
        // Taken before anything is touched. Without this check a way around the doors would make
        // the later success meaningless.
        Assert.False(PathThrough(game), "a path leads north past three shut doors");

        // Without the key the door stays shut and shows its lock.
        game.MoveHeroTo(door.Object.Position + new Vector2(0f, -1.6f));
        // Walking against the door is enough to try it; no interact key is pressed.
        game.Hold(Key.W, 0.5);
        Assert.True(door.lockedImage!.ActiveSelf);
        Assert.False(door.interacted);

        Interactable chest = game.Placed<Interactable>("key chest");
        game.MoveHeroTo(chest.Object.Position + new Vector2(0f, -0.9f));
        Assert.True(game.Placed<UsePrompt>("key chest").Shown, "no interact sign by the chest");
        game.Interact();
        Assert.True(chest.interacted);
        Assert.True(chest.InteractedObject!.ActiveSelf);
        Assert.False(game.Placed<UsePrompt>("key chest").Shown);

        // The key falls in front of the chest a moment later; the hero walks over it.
        game.RunFor(1.2);
        game.MoveHeroTo(chest.Object.Position + new Vector2(0f, -1.5f));
        game.RunFor(0.2);
        Assert.True(game.Inventory.ContainsKey(Collectable.KeyType.Key1), "the hero has no key");

        game.MoveHeroTo(door.Object.Position + new Vector2(0f, -1.6f));
        game.Hold(Key.W, 0.4);
        Assert.True(door.interacted);
        // Opening uses the key up.
        Assert.False(game.Inventory.ContainsKey(Collectable.KeyType.Key1));
        // The door counts as interacted at once, but the way through is freed only after
        // UnlockSeconds. Enemies must not find a path while it is still opening.
        Assert.False(PathThrough(game), "the doorway opened before the door did");
        game.RunFor(Interactable.UnlockSeconds + 0.1);
        Assert.True(door.InteractedObject!.ActiveSelf);
        Assert.True(PathThrough(game), "the open door still blocks the enemies' paths");
        game.Hold(Key.W, 1.5);
        Assert.True(game.Hero.Position.Y > door.Object.Position.Y, "the hero did not walk through the open door");
        game.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void ARememberedChestAndLeverComeBackOnReloadWhileKeySourcesCloseAgain()
    {
        // The second game needs the save after the first one has ended, so it is kept in a folder
        // of the test's own.
        string saved = Directory.CreateTempSubdirectory("mossgate-gallery-").FullName;
        try
        {
            using (var first = GalleryGame.Start())
            {
                // Both chests are opened before the lever is pulled, so the save made by the lever
                // could hold either. That only one comes back open is therefore due to how the
                // chests are set up.
                foreach (string name in new[] { "kept chest", "key chest" })
                {
                    first.MoveHeroTo(first.Placed<Interactable>(name).Object.Position + new Vector2(0f, -0.9f));
                    first.Interact();
                }

                Interactable lever = first.Placed<Interactable>("lever");
                first.MoveHeroTo(lever.Object.Position + new Vector2(0f, -0.7f));
                first.Interact();
                Assert.True(lever.interacted);

                // The lever's gate opens through the camera cut, and the lever saved the game.
                SceneObject gate = first.Object("lever door");
                Assert.True(first.RunUntil(() => !gate.Get<BoxCollider>()!.Enabled, within: 3.0));
                // Waits until the camera cut has given control back before the save file is
                // copied.
                first.RunUntil(() => first.Movement.playerState == PlayerMovementTopDown2D.State.Normal, within: 4.0);
                File.Copy(Path.Combine(first.Game.DataFolder, SaveFile.FileName), Path.Combine(saved, SaveFile.FileName));
                first.Game.Log.AssertNoErrors();
            }

            using var second = GalleryGame.Start(saveFrom: saved);
            Interactable kept = second.Placed<Interactable>("kept chest");
            Assert.True(kept.interacted);
            Assert.True(kept.InteractedObject!.ActiveSelf);
            // This chest was opened in the first game as well, yet it must be shut after the load,
            // unlike the kept chest.
            Assert.False(second.Placed<Interactable>("key chest").interacted);
            Assert.True(second.Placed<Interactable>("lever").interacted);
            Assert.False(second.Object("lever door").Get<BoxCollider>()!.Enabled, "the remembered lever's gate is shut");
            // The gate may still be playing its opening animation right after the load, so both
            // states count as open. The disabled collider above is what frees the way.
            Assert.True(second.Object("lever door").Get<Animator>()!.IsInState("Open") || second.Object("lever door").Get<Animator>()!.IsInState("Opening"));

            // Opening the kept chest again is not possible, and gives nothing.
            second.MoveHeroTo(kept.Object.Position + new Vector2(0f, -0.9f));
            Assert.False(second.Placed<UsePrompt>("kept chest").Shown);
            second.Game.Log.AssertNoErrors();
        }
        finally
        {
            // Runs after a failed check too, so the folder does not stay behind.
            Directory.Delete(saved, recursive: true);
        }
    }

    [Fact]
    public void ThePedestalDoorOpensSavesAndRemembersItselfWhenTheLastOrbIsPlacedInAnyOrder()
    {
        using var game = GalleryGame.Start();
        Interactable chest = game.Placed<Interactable>("first orb chest");
        game.MoveHeroTo(chest.Object.Position + new Vector2(0f, -0.9f));
        game.Interact();
        game.MoveHeroTo(chest.Object.Position + new Vector2(0f, -0.9f));
        Assert.True(game.RunUntil(() => game.Inventory.ContainsKey(Collectable.KeyType.KeyObject1), within: 0.5), "the orb in the chest was not picked up");

        // A pedestal without its orb only shows its lock.
        Interactable third = game.Placed<Interactable>("third pedestal");
        // The hero holds only the first orb here, so this shows that a pedestal wants its own orb
        // and not just any.
        Use(game, third);
        Assert.False(third.interacted);
        Assert.True(third.lockedImage!.ActiveSelf);

        // The other two orbs lie in the vault's wing; here they are simply held.
        game.Inventory.AddKey(Collectable.KeyType.KeyObject3);
        game.Inventory.AddKey(Collectable.KeyType.KeyObject2);
        Interactable doorInteractable = game.Placed<Interactable>("pedestal door");
        ObjectKeyDoor door = game.Placed<ObjectKeyDoor>("pedestal door");
        string save = Path.Combine(game.Game.DataFolder, SaveFile.FileName);
        // With no save file yet, the earliest possible date stands in, so that a first save also
        // counts as newer.
        DateTime before = File.Exists(save) ? File.GetLastWriteTimeUtc(save) : DateTime.MinValue;
        // Third, first and then second: the door must stay shut after one orb and after two, and
        // open with the last, whichever that is.
        foreach (string name in new[] { "third pedestal", "first pedestal" })
        {
            Use(game, game.Placed<Interactable>(name));
            Assert.True(game.Placed<Interactable>(name).interacted, name);
            Assert.False(doorInteractable.interacted);
        }

        Assert.Equal(2, door.pedestalInteracted);
        Use(game, game.Placed<Interactable>("second pedestal"));
        Assert.True(doorInteractable.interacted);
        Assert.True(doorInteractable.InteractedObject!.ActiveSelf);
        // The door may carry several colliders, and one left enabled would still block the way, so
        // all of them are checked.
        Assert.DoesNotContain(door.Object.Components, c => c is Collider { Enabled: true });
        Assert.Contains("gallery pedestal door", QuestManager.GetInstance(game.Stage)!.specialDoorList);
        Assert.True(File.GetLastWriteTimeUtc(save) > before, "opening the door did not save");
        // Compares by enum order: no key from KeyObject1 upwards may be left, which means that the
        // pedestals used up all three orbs.
        Assert.DoesNotContain(game.Inventory.keyList, k => k >= Collectable.KeyType.KeyObject1);
        game.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void TheBowsTreasureTeachesPageByPageThenGivesTheBowAndSpringsItsAmbushOnce()
    {
        using var game = GalleryGame.Start();
        GetBowReaction bow = game.Placed<GetBowReaction>("bow");
        // The enemies already in the Gallery are counted first, so the ambush shows as a rise of
        // exactly two.
        int raiders = ActiveEnemies(game);
        game.MoveHeroTo(bow.Object.Position + new Vector2(0f, -0.9f));
        game.Interact();
        Assert.True(bow.tutorialGroup!.ActiveSelf);
        Assert.Equal(PlayerMovementTopDown2D.State.Cinematic, game.Movement.playerState);
        // The bow must still be missing on each page, the last one included; only the click that
        // closes the last page gives it.
        for (int page = 0; page < bow.tutorialPages.Length; page++)
        {
            Assert.True(bow.tutorialPages[page].ActiveSelf, $"page {page + 1} is not shown");
            Assert.False(PlayerManager.GetInstance(game.Stage)!.hasBow);
            game.Game.Click("BowNextPageButton");
        }

        Assert.False(bow.tutorialGroup.ActiveSelf);
        Assert.True(PlayerManager.GetInstance(game.Stage)!.hasBow);
        Assert.Equal(PlayerMovementTopDown2D.State.Normal, game.Movement.playerState);
        game.RunFor(0.5);
        Assert.Equal(raiders + 2, ActiveEnemies(game));

        // Read again with the bow in hand, the tutorial springs nothing more.
        bow.CallTutorialScene();
        for (int page = 0; page < bow.tutorialPages.Length; page++)
        {
            game.Game.Click("BowNextPageButton");
        }

        game.RunFor(0.5);
        Assert.Equal(raiders + 2, ActiveEnemies(game));
        game.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void SwordStrikesBreakPropsIntoFlyingPiecesDrawPotionsFromTheShrineAndTurnTheSpinLever()
    {
        using var game = GalleryGame.Start();

        // The crate drops its coin every time (1 in 1); the barrel takes two strikes.
        HitInteractable crate = game.Placed<HitInteractable>("crate");
        Strike(game, crate.Object.Position);
        Assert.True(crate.interacted);
        // Breaking swaps the two objects: the whole crate is switched off and its broken form is
        // switched on.
        Assert.False(crate.desactiveObject!.ActiveSelf);
        Assert.True(crate.activeObject!.ActiveSelf);
        Assert.True(game.RunUntil(() => ActiveLoot(game, Collectable.ItemType.Coin) > 0, within: 1.0), "the crate dropped no coin");

        HitInteractable barrel = game.Placed<HitInteractable>("barrel");
        Strike(game, barrel.Object.Position);
        Assert.False(barrel.interacted);
        Strike(game, barrel.Object.Position);
        Assert.True(barrel.interacted);

        // The shrine gives one potion a strike, three in all, each a unit further right.
        HitInteractable shrine = game.Placed<HitInteractable>("shrine");
        // Lets loot still due from the crate and the barrel appear before the potions are counted,
        // so it cannot be mistaken for the shrine's.
        game.RunFor(1.2);
        int potions = ActiveLoot(game, Collectable.ItemType.Health);
        var spots = new List<float>();
        // One strike more than there are potions. The spot moves to +1, +2 and +3 from the shrine
        // and stays at +3 on the fourth strike, which shows that the empty shrine gives nothing.
        for (int strike = 0; strike < 4; strike++)
        {
            Strike(game, shrine.Object.Position);
            spots.Add(shrine.Get<SpawnReaction>()!.spawPos.X);
        }

        Assert.Equal(0, shrine.healingPotions);
        Assert.True(shrine.interacted);
        Assert.Equal([shrine.Object.Position.X + 1, shrine.Object.Position.X + 2, shrine.Object.Position.X + 3, shrine.Object.Position.X + 3], spots);
        // The potions appear after a delay, so the last one needs this wait before the count.
        game.RunFor(1.2);
        Assert.Equal(potions + 3, ActiveLoot(game, Collectable.ItemType.Health));

        HitInteractable spin = game.Placed<HitInteractable>("spin lever");
        Animator wheel = spin.Get<Animator>()!;
        Strike(game, spin.Object.Position);
        // Depending on timing the wheel is still moving or has already stopped; both mean that the
        // strike turned it the right way.
        Assert.True(wheel.IsInState("Turned") || wheel.IsInState("Turning"), wheel.CurrentStateName);
        game.RunFor(0.8);
        Strike(game, spin.Object.Position);
        Assert.True(wheel.IsInState("Rest") || wheel.IsInState("Returning"), wheel.CurrentStateName);
        // Unlike the crate, the lever does not become used up, and that is what lets a second
        // strike turn it back.
        Assert.False(spin.interacted);
        game.Game.Log.AssertNoErrors();
    }

    /// <summary>
    /// Asks the enemies' own path finder for a way from south to north of the key door. The result
    /// object is filled in by the search, and only a path that reaches the goal counts, not one
    /// that ends on the near side.
    /// </summary>
    private static bool PathThrough(GalleryGame game)
    {
        var result = new PathResult();
        Engine.Navigation.Navigation.For(game.Stage).Paths!.Finder.Find(SouthOfKeyDoor, NorthOfKeyDoor, 0.35f, result);
        return result.ReachedGoal;
    }

    /// <summary>Walks up to the object from the south and presses interact.</summary>
    private static void Use(GalleryGame game, Interactable target)
    {
        game.MoveHeroTo(target.Object.Position + new Vector2(0f, -0.8f));
        game.Interact();
    }

    /// <summary>Stands the hero a step west of <paramref name="at"/>, facing it, and swings once.</summary>
    private static void Strike(GalleryGame game, Vector2 at)
    {
        // The short press of D turns the hero east towards the target. The pause after it lets him
        // come to rest, and the last wait lets the swing end, so that two calls in a row make two
        // separate hits.
        game.MoveHeroTo(at + new Vector2(-1.0f, -0.1f));
        game.Hold(Key.D, 0.05);
        game.RunFor(0.3);
        game.Tap(Key.Space);
        game.RunFor(0.9);
    }

    /// <summary>
    /// Searches each root and its children, since enemies may sit below other objects.
    /// ActiveInHierarchy also leaves out those whose parent is switched off, such as an ambush that
    /// has not been sprung.
    /// </summary>
    private static int ActiveEnemies(GalleryGame game)
    {
        int count = 0;
        foreach (SceneObject root in game.Stage.Roots)
        {
            var found = new List<EnemyAi>();
            root.GetAllInChildren(found);
            count += found.Count(ai => ai.Object.ActiveInHierarchy);
        }

        return count;
    }

    /// <summary>
    /// Counts over the whole stage and not around one object. A test that expects a certain number
    /// must therefore compare with a count taken earlier, as the shrine's does.
    /// </summary>
    private static int ActiveLoot(GalleryGame game, Collectable.ItemType item)
    {
        int count = 0;
        foreach (SceneObject root in game.Stage.Roots)
        {
            var found = new List<Collectable>();
            root.GetAllInChildren(found);
            count += found.Count(c => c.itemType == item && c.Object.ActiveInHierarchy);
        }

        return count;
    }
}
