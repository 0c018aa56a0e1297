using System.Numerics;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Input;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Boss;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Choice = Mossgate.Gameplay.Enemies.Boss.QGCombat.ChoosenCombat;

namespace Mossgate.Tests.Playthrough;

/// <summary>
/// The warden's fight, frame by frame, read from what a player sees of it: the pose it strikes from (its
/// animator), the rune it draws on the ground and the bolt it raises its staff for. Its sword combos are walked
/// away from as they wind up (dashed out of when too close to walk) and kept clear of until they end; beside a
/// rune the hero strikes while it glows and dashes off it as it erupts (walks off in time, out of breath); the bolt
/// is met with a dash at the warden, which leaves it behind; the warden's pauses are for striking, until just
/// before the next combo.
/// </summary>
public sealed class BossTactics
{
    /// <summary>Gap between the hero and the warden within which the hero's swing lands.</summary>
    private const float Reach = 1.5f;

    /// <summary>
    /// The warden's combo begins, and goes on to its next blow, with the hero inside its reach of two and a half
    /// units; once a combo has begun the hero keeps beyond that, with a little to spare.
    /// </summary>
    private const float KeepOut = 2.9f;

    /// <summary>Beyond this gap the warden's blow falls short; the hero steps back to a little more than that.</summary>
    private const float ShortGap = 3.2f;
    private const float SafeGap = 3.5f;

    /// <summary>Seconds before a blow lands at which the hero dashes out of it.</summary>
    private const double DashLead = 0.12;

    /// <summary>Seconds before a rune erupts at which the hero dashes off it.</summary>
    private const double RuneDashLead = 0.12;

    /// <summary>Seconds into the bolt's wind-up at which the hero dashes towards the warden.</summary>
    private const double BoltDashAt = 0.64;

    /// <summary>A dash at the warden from at least this far leaves its bolt behind.</summary>
    private const float BoltDashGap = 4.4f;

    /// <summary>A swing holds a dash back this long.</summary>
    private const double SwingHold = 0.4;

    /// <summary>Seconds between two taps of the sword.</summary>
    private const double SwingEvery = 0.3;

    /// <summary>Seconds before the warden's pause ends at which the hero steps out of its next combo's reach.</summary>
    private const double PauseLead = 0.5;

    /// <summary>The hero's body about its position, kept off a rune's edge.</summary>
    private const float RuneMargin = 0.7f;

    /// <summary>The hero's walk, in units a second.</summary>
    private const float WalkSpeed = 3.2f;

    private readonly IPlayedGame game;
    private readonly Hands hands;
    private readonly Action<string> note;

    /// <summary>When each rune now on the ground appeared: a rune drawn as the second round begins may join the first.</summary>
    private readonly Dictionary<SceneObject, double> runes = [];
    private Choice lastChoice = Choice.NullAction;
    private double choiceSince;
    private double lastSwing = -10;
    private int lastHealth;

    public BossTactics(IPlayedGame game, Hands hands, Action<string> note)
    {
        this.game = game;
        this.hands = hands;
        this.note = note;
    }

    private Stage Stage => game.Stage;

    private double Now => Stage.Clock.UnscaledTime;

    /// <summary>Plays one frame of the warden's battle; false when none is on.</summary>
    public bool Step(SceneObject hero)
    {
        if (PlayerCombat.GetInstance(Stage) is not { onBossCombat: true } combat
            || Stage.Find(BossTemplate.ObjectName) is not { ActiveInHierarchy: true } boss
            || boss.Get<QGCombat>() is not { EndingStarted: false } fight
            || boss.FindChild(BossTemplate.SpriteName)?.Get<Animator>() is not { } pose)
        {
            return false;
        }

        Watch(fight, pose, combat, hero);
        var legs = hero.Get<PlayerMovementTopDown2D>()!;
        if (legs.isDashing)
        {
            hands.LetGo();
            game.RunFrame();
            return true;
        }

        Vector2 at = hero.Position;
        Vector2 warden = boss.Position;
        float gap = Vector2.Distance(at, warden);
        bool breath = legs.staminaAmount >= PlayerMovementTopDown2D.DashStamina;
        bool attacking = pose.CurrentStateName.StartsWith("Attack", StringComparison.Ordinal);
        if (RuneNear(at) is { } glowing && Rune(glowing.Rune, glowing.Erupts, at, breath))
        {
            return true;
        }

        if (pose.CurrentStateName == "MagicShot")
        {
            Bolt(pose, at, warden, gap, breath);
        }
        else if (attacking)
        {
            Combo(at, warden, gap, StrikeIn(pose), breath);
        }
        else if (fight.choosenCombat == Choice.DefensiveCombat && Now - choiceSince > QGCombat.DefensiveSeconds - PauseLead)
        {
            // The pause is ending: out of reach of the combo that follows.
            Combo(at, warden, gap, null, breath);
        }
        else if (fight.choosenCombat == Choice.Attack)
        {
            // The warden comes with its sword: let it come, from where there is room to step back.
            Await(at, warden);
        }
        else
        {
            // A pause, a recovery, or a rune still to be drawn: close in and strike, but not into the pause's end.
            bool late = fight.choosenCombat == Choice.DefensiveCombat && Now - choiceSince > QGCombat.DefensiveSeconds - PauseLead - SwingHold;
            Strike(at, warden, gap, swing: !late);
        }

        return true;
    }

    /// <summary>Notes the warden's changes of action and the hero's wounds, and when each rune appears.</summary>
    private void Watch(QGCombat fight, Animator pose, PlayerCombat combat, SceneObject hero)
    {
        if (fight.choosenCombat != lastChoice)
        {
            lastChoice = fight.choosenCombat;
            choiceSince = Now;
            note($"warden: {lastChoice}, round {fight.battleRound}, its health {fight.enemyHp:0}, the hero's {combat.healthAmount}");
        }

        if (combat.healthAmount < lastHealth)
        {
            note($"hurt by {lastHealth - combat.healthAmount} as the warden plays {pose.CurrentStateName} at {pose.StateTime:0.00}, {Vector2.Distance(fight.Object.Position, hero.Position):0.0} away");
        }

        lastHealth = combat.healthAmount;

        foreach (SceneObject? area in new[] { fight.magicArea1, fight.magicArea2 })
        {
            if (area is null)
            {
                continue;
            }

            if (!area.ActiveSelf)
            {
                runes.Remove(area);
            }
            else if (!runes.ContainsKey(area))
            {
                runes[area] = Now;
            }
        }
    }

    // ---- the rune ----

    /// <summary>The rune on the ground that erupts soonest, of those still to erupt or erupting near the hero, with when it erupts.</summary>
    private (SceneObject Rune, double Erupts)? RuneNear(Vector2 at)
    {
        (SceneObject, double)? soonest = null;
        foreach ((SceneObject rune, double shownAt) in runes)
        {
            double erupts = shownAt + QGMagicSpawn.WarningSeconds;
            if (Now < erupts + QGMagicSpawn.EruptionSeconds + 0.05 && Vector2.Distance(at, rune.Position) < RuneRadius(rune) + RuneMargin + 1.5f
                && (soonest is null || erupts < soonest.Value.Item2))
            {
                soonest = (rune, erupts);
            }
        }

        return soonest;
    }

    private static float RuneRadius(SceneObject rune) => rune.Get<CircleCollider>()?.Radius ?? 3.5f;

    /// <summary>Beside a rune: strikes while it only glows, and leaves it as it erupts; true when it took the frame.</summary>
    private bool Rune(SceneObject glowing, double erupts, Vector2 at, bool breath)
    {
        float outside = RuneRadius(glowing) + RuneMargin;
        Vector2 centre = glowing.Position;
        float from = Vector2.Distance(at, centre);
        double left = erupts - Now;
        if (from >= outside)
        {
            // Off the rune: wait at its edge until the eruption has passed.
            if (left > -QGMagicSpawn.EruptionSeconds)
            {
                Hold();
                return true;
            }

            return false;
        }

        if (breath && left <= RuneDashLead && left > 0)
        {
            note("dash off the rune as it erupts");
            Dash(at, at - centre);
            return true;
        }

        if (breath && left <= RuneDashLead + SwingHold)
        {
            // No more swings: they would hold the dash back.
            Hold();
            return true;
        }

        if (!breath && left <= ((outside - from) / WalkSpeed) + SwingHold + 0.15)
        {
            Away(at, at - centre);
            game.RunFrame();
            return true;
        }

        return false;
    }

    // ---- the bolt ----

    private void Bolt(Animator pose, Vector2 at, Vector2 warden, float gap, bool breath)
    {
        if (StrikeIn(pose) is null)
        {
            // The bolt has flown: the warden recovers.
            Strike(at, warden, gap);
            return;
        }

        if (pose.StateTime >= BoltDashAt && breath && gap >= BoltDashGap)
        {
            note($"dash at the warden through its bolt from {gap:0.0} away");
            Dash(at, warden - at);
            return;
        }

        if (gap < BoltDashGap + 0.3f)
        {
            Away(at, at - warden);
        }
        else
        {
            hands.LetGo();
        }

        game.RunFrame();
    }

    // ---- the combo ----

    /// <summary>Out of reach of the blow that winds up, by a walk or, too close for that, a dash; then clear of the combo.</summary>
    private void Combo(Vector2 at, Vector2 warden, float gap, double? landsIn, bool breath)
    {
        if (landsIn is { } left && gap < SafeGap)
        {
            bool walkable = Room(at, at - warden, 2f);
            if (breath && left <= DashLead + (walkable ? 0 : 0.1) && gap + (left * WalkSpeed) < ShortGap)
            {
                note($"dash out of the warden's blow, {gap:0.0} away");
                Dash(at, at - warden);
                return;
            }

            Away(at, at - warden);
        }
        else if (landsIn is null && gap < KeepOut)
        {
            Away(at, at - warden);
        }
        else
        {
            hands.LetGo();
        }

        game.RunFrame();
    }

    // ---- waiting and striking ----

    /// <summary>Lets the combo come, with room behind to step back from it.</summary>
    private void Await(Vector2 at, Vector2 warden)
    {
        if (!Room(at, at - warden, 3f))
        {
            // Cornered: work round towards open floor while the warden is still coming.
            Vector2 toward = warden - at;
            var side = new Vector2(-toward.Y, toward.X);
            Away(at, Vector2.Dot(side, OpenWay(at)) >= 0 ? side : -side);
        }
        else
        {
            hands.LetGo();
        }

        game.RunFrame();
    }

    private void Strike(Vector2 at, Vector2 warden, float gap, bool swing = true)
    {
        if (gap > Reach)
        {
            Away(at, warden - at);
            game.RunFrame();
        }
        else if (swing && Now - lastSwing > SwingEvery)
        {
            hands.Steer(warden - at);
            game.RunFrame();
            lastSwing = Now;
            hands.Tap(Key.Space);
        }
        else
        {
            Hold();
        }
    }

    private void Hold()
    {
        hands.LetGo();
        game.RunFrame();
    }

    private void Dash(Vector2 at, Vector2 way)
    {
        hands.Steer(KeyWay(at, way, PlayerMovementTopDown2D.DashDistance - 0.5f, lean: 0f));
        hands.Tap(Key.LeftShift);
        var legs = Stage.Find(HeroTemplate.ObjectName)?.Get<PlayerMovementTopDown2D>();
        for (int i = 0; i < 6 && legs is { isDashing: false }; i++)
        {
            game.RunFrame();
        }
    }

    /// <summary>Walks along <paramref name="way"/>, or the open key direction nearest it, leaning towards long runs of floor.</summary>
    private void Away(Vector2 at, Vector2 way) => hands.Steer(KeyWay(at, way, 1f, lean: 0.5f));

    // ---- the floor ----

    /// <summary>
    /// Of the eight key directions not against <paramref name="way"/>, the nearest to it with at least
    /// <paramref name="need"/> units of open floor, each unit of floor up to five weighing <paramref name="lean"/> / 5;
    /// <paramref name="way"/> itself when none has the room.
    /// </summary>
    private Vector2 KeyWay(Vector2 at, Vector2 way, float need, float lean)
    {
        Vector2 want = way.LengthSquared() < 1e-6f ? Vector2.UnitX : Vector2.Normalize(way);
        Vector2 best = want;
        float bestScore = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float dot = Vector2.Dot(d, want);
            float open = Open(at, d, MathF.Max(need, 5f));
            float score = dot + (lean * MathF.Min(open, 5f) / 5f);
            if (dot > -0.1f && open >= need && score > bestScore)
            {
                best = d;
                bestScore = score;
            }
        }

        return best;
    }

    /// <summary>The floor is open along <paramref name="way"/> for <paramref name="length"/> units.</summary>
    private bool Room(Vector2 at, Vector2 way, float length) => Open(at, way, length) >= length;

    /// <summary>
    /// How far the floor is open along <paramref name="way"/>, up to <paramref name="length"/>. The summit's way on
    /// lies behind the warden, and walking into it before the warden yields would leave the level: it counts as a wall.
    /// </summary>
    private float Open(Vector2 at, Vector2 way, float length)
    {
        if (Engine.Navigation.Navigation.For(Stage).Grid is not NavGrid grid || way.LengthSquared() < 1e-6f)
        {
            return 0f;
        }

        Vector2 d = Vector2.Normalize(way);
        for (float s = 0.25f; s <= length; s += 0.25f)
        {
            Vector2 p = at + (d * s);
            var (x, y) = grid.CellOf(p);
            if (!grid.IsUsable(x, y, WorldMap.Radius))
            {
                return s - 0.25f;
            }
        }

        return length;
    }

    /// <summary>The way towards the most open floor around the hero.</summary>
    private Vector2 OpenWay(Vector2 at)
    {
        Vector2 way = Vector2.Zero;
        for (int i = 0; i < 16; i++)
        {
            float angle = i * MathF.PI / 8f;
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            if (Room(at, d, 4f))
            {
                way += d;
            }
        }

        return way;
    }

    /// <summary>Seconds until the blow of the warden's current clip lands, or null when it has landed or the clip has none.</summary>
    private static double? StrikeIn(Animator pose)
    {
        if (pose.CurrentClip is not { } clip)
        {
            return null;
        }

        foreach (ClipEvent e in clip.Events)
        {
            if (e.Name is "_StrikePoint" or "_SAStrikePoint" && e.Time > pose.StateTime)
            {
                return (e.Time - pose.StateTime) / Math.Max(pose.Speed, 0.01f);
            }
        }

        return null;
    }
}
