/*
 * Tests the troll's entrance: the hero steps into the yard, loses control, watches the door take
 * two blows and break, and gets control back as the fight begins. The Stage helper builds the
 * troll and the entrance inside a BossHall, whose boss is switched off to keep it out of the way.
 * The first test follows the scene wait by wait, and the second records the arena as cleared
 * beforehand and expects nothing to play.
 */
using System.Numerics;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Scenes;
using Mossgate.Gameplay.Player.Input;
using State = Mossgate.Gameplay.Player.Movement.PlayerMovementTopDown2D.State;

namespace Mossgate.Tests.Gameplay.Enemies.Boss;

public sealed class TrollEntranceTests
{
    private const string ArenaTag = "TrollsGateYard";

    private static readonly Vector2 Door = new(60f, 29f);
    private static readonly Vector2 Yard = new(60f, 24f);

    [Fact]
    public void TheHerosArrivalPlaysTheEntranceTheDoorTakesTwoBlowsBreaksAndTheTrollFightsAsControlReturns()
    {
        using var hall = new BossHall();
        hall.BossObject.SetActive(false);
        (EnemyD_CutScene_Level7 cut, SceneObject troll) = Stage(hall.Stage);
        SceneObject? entered = null;
        int fights = 0;
        cut.TrollEntered += t => entered = t;
        cut.FightBegins += () => fights++;
        // The troll is created active, and the entrance hides it once the stage has run.
        hall.Stage.RunFrame();
        Assert.False(troll.ActiveSelf);

        hall.MoveHeroTo(Yard);
        Assert.Equal(State.Cinematic, hall.Movement.playerState);
        Assert.True(cut.interacted);
        SceneObject door = hall.Stage.Find("TrollDoor")!;
        // Looks among the door's own children first, then under the intact door, since the marks
        // of the blows may hang there. A part missing from both places makes the test fail.
        bool Shown(string part) => (door.FindChild(part) ?? door.FindChild(TrollEntranceTemplate.IntactName)!.FindChild(part))!.ActiveSelf;

        double lead = TrollEntranceTemplate.LeadInSeconds;
        // Stops just short of the first blow, counting the 0.1 seconds MoveHeroTo has run. The 0.3
        // that follows passes it by about 0.2, and this margin carries through the later waits.
        hall.Stage.RunFor(lead + EnemyD_CutScene_Level7.FirstBlowWait - 0.2);
        Assert.False(Shown(TrollEntranceTemplate.Hit1Name));
        hall.Stage.RunFor(0.3);
        Assert.True(Shown(TrollEntranceTemplate.Hit1Name));
        hall.Stage.RunFor(EnemyD_CutScene_Level7.SecondBlowWait);
        Assert.True(Shown(TrollEntranceTemplate.Hit2Name));
        hall.Stage.RunFor(EnemyD_CutScene_Level7.BreakWait);
        Assert.Equal((true, false), (Shown(TrollEntranceTemplate.BrokenName), Shown(TrollEntranceTemplate.IntactName)));

        hall.Stage.RunFor(EnemyD_CutScene_Level7.StepOutWait);
        Assert.True(troll.ActiveSelf);
        Assert.True(troll.Transform.Children[1].Object.ActiveSelf);
        Assert.Same(troll, entered);
        // The troll is out, but the hero is still held; the fight begins only after one more wait.
        Assert.Equal(0, fights);
        Assert.Equal(State.Cinematic, hall.Movement.playerState);

        hall.Stage.RunFor(EnemyD_CutScene_Level7.FightWait);
        Assert.Equal(1, fights);
        Assert.NotEqual(State.Cinematic, hall.Movement.playerState);
        Assert.True(hall.Hero.Get<PlayerInput>()!.canGetInput);
        Assert.True(troll.Get<Collider>()!.Enabled);
        Assert.NotEqual(EnemyAi.AiState.Idle, troll.Get<EnemyAi>()!.enemyState);

        // Walking through again plays nothing.
        hall.MoveHeroTo(Yard + new Vector2(0f, -4f));
        hall.MoveHeroTo(Yard);
        Assert.NotEqual(State.Cinematic, hall.Movement.playerState);
    }

    [Fact]
    public void OnceItsArenaIsClearedTheTrollStaysAwayTheDoorStaysAsItIsAndTheAreaDoesNothing()
    {
        using var hall = new BossHall();
        hall.BossObject.SetActive(false);
        // Recorded before the entrance is built and before the first frame, so the entrance finds
        // its arena cleared from the start.
        QuestManager.GetInstance(hall.Stage)!.AddArena(ArenaTag);
        (EnemyD_CutScene_Level7 cut, SceneObject troll) = Stage(hall.Stage);
        SceneObject intact = hall.Stage.Find("TrollDoor")!.FindChild(TrollEntranceTemplate.IntactName)!;
        // Hidden by hand, so that an entrance which reset its door would be caught below.
        intact.SetActive(false);
        hall.Stage.RunFrame();

        hall.MoveHeroTo(Yard);
        hall.Stage.RunFor(TrollEntranceTemplate.LeadInSeconds + 15.5);
        Assert.NotEqual(State.Cinematic, hall.Movement.playerState);
        Assert.False(troll.ActiveSelf);
        Assert.False(intact.ActiveSelf);
        // The flag is set here although no scene played, so it does not prove that the entrance
        // was shown.
        Assert.True(cut.interacted);
    }

    /// <summary>
    /// Places the troll 1.2 units north of the door, behind it as seen from the yard, and ties it
    /// to the entrance and to the arena's tag. No frame is run, so the caller can still change
    /// things first.
    /// </summary>
    private static (EnemyD_CutScene_Level7 Cut, SceneObject Troll) Stage(Stage stage)
    {
        SceneObject troll = TrollTemplate.Template.Create(stage, Door + new Vector2(0f, 1.2f));
        EnemyD_CutScene_Level7 cut = TrollEntranceTemplate.Create(stage, Door, Yard, new Vector2(4f, 2f), troll, ArenaTag);
        return (cut, troll);
    }
}
