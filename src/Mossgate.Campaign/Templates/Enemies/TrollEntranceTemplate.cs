using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Sequences;
using Mossgate.Gameplay.Enemies.Encounters;
using Mossgate.Gameplay.Enemies.Scenes;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// The troll's entrance: a wooden door with its two battered states and its broken one, the troll waiting
/// behind it, the area where the hero's arrival starts the cut scene, and the short sequence that hands over to
/// the troll's blows. The scene binds the fight's start (the arena and its waves) to the cut scene's events.
/// </summary>
public static class TrollEntranceTemplate
{
    public const string ObjectName = "TrollEntrance";
    public const string SequenceName = "TrollEntranceSequence";
    public const string IntactName = "DoorIntact";
    public const string Hit1Name = "DoorHit1";
    public const string Hit2Name = "DoorHit2";
    public const string BrokenName = "DoorBroken";
    public const string StepSignal = "TrollBatters";
    public const string MusicName = "music/arena";

    /// <summary>The sequence's lead-in before the blows begin: the camera settles on the door.</summary>
    public const float LeadInSeconds = 1f;

    private static readonly Vector2 DoorSize = new(1.6f, 0.4f);

    /// <summary>
    /// Stages the entrance of <paramref name="troll"/> through a door at <paramref name="doorAt"/>; the area is a
    /// box at <paramref name="areaCentre"/>. <paramref name="arena"/> closes as the fight begins, whose clearing
    /// (under its tag) retires the cut scene; the troll counts in <paramref name="countingWaves"/>, and
    /// <paramref name="nextWaves"/>, when given, brings out its next wave with the fight.
    /// </summary>
    public static EnemyD_CutScene_Level7 Create(
        Stage stage, Vector2 doorAt, Vector2 areaCentre, Vector2 areaSize, SceneObject troll, EnemyArena arena, EnemyWaveSystem countingWaves, EnemyWaveSystem? nextWaves)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject door = stage.Create("TrollDoor");
        door.Position = doorAt;
        SceneObject intact = Picture(stage, content, door, IntactName, "props/door_wood/closed", 0);
        intact.Add(new BoxCollider { Size = DoorSize, Offset = new Vector2(0f, DoorSize.Y / 2f) });
        // The battered states lie over the intact door and go with it when it breaks.
        SceneObject hit1 = Picture(stage, content, intact, Hit1Name, "props/door_wood/cracked1", 1);
        SceneObject hit2 = Picture(stage, content, intact, Hit2Name, "props/door_wood/cracked2", 2);
        SceneObject broken = Picture(stage, content, door, BrokenName, "props/door_wood/broken", 0);
        hit1.SetActive(false);
        hit2.SetActive(false);
        broken.SetActive(false);

        // The troll's figure shows as it steps out.
        if (troll.Transform.Children.Count > 1)
        {
            troll.Transform.Children[1].Object.SetActive(false);
        }

        SceneObject area = stage.Create(ObjectName);
        area.Position = areaCentre;
        area.Add(new BoxCollider { Size = areaSize, IsTrigger = true });
        area.Add(new MusicReaction { musicToplay = content.Sound(MusicName), playTwice = true });
        EnemyD_CutScene_Level7 cut = area.Add(new EnemyD_CutScene_Level7
        {
            InteractableTag = arena.InteractableTag,
            enemyArenaScript = arena,
            waveSystemScript1 = countingWaves,
            waveSystemScript2 = nextWaves,
            EnemyD = troll,
            DoorHit1 = hit1,
            DoorHit2 = hit2,
            DoorHitBreak = broken,
            DoorDisableGO = intact,
            doorHitAudio = content.Sound("sounds/trollSlam"),
            breakDoorAudio = content.Sound("sounds/breakWood"),
            warScream = content.Sound("sounds/trollRoar"),
        });

        var sequence = new Sequence("troll entrance", LeadInSeconds).Signal(LeadInSeconds, StepSignal);
        SequencePlayer player = stage.Create(SequenceName).Add(new SequencePlayer { Sequence = sequence });
        player.Bind(StepSignal, cut.StartEnemyDCutscene);
        cut.TimelineToTrigger += player.Play;
        return cut;
    }

    private static SceneObject Picture(Stage stage, GameContent content, SceneObject door, string name, string picture, int order)
    {
        SceneObject obj = stage.Create(name, door);
        obj.Add(new SpriteRenderer { Sprite = content.Picture(picture), SortingLayer = WorldSorting.Figures, SortingOrder = order });
        return obj;
    }
}
