/*
 * Hands out combat roles by list order. CheckEnemies runs on a timer, appends new chasers to
 * agressionList and maps its first five places to the role fields. Each frame OnFrame moves the
 * four post transforms around the hero, then SetEnemies writes flags and destinations into the
 * enemies' own components, where DefensiveCombat acts on them. The enemy set and the post
 * transforms must be assigned beforehand.
 */
using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>
/// Organises the modular-AI enemies that chase the hero, one per level: every 4 s the visible chasers join
/// its list; the first listed attacks, the next four take posts north, south, east and west of the hero,
/// and the rest wait. Nobody ever leaves the list, so roles hold for the life of the level.
/// </summary>
public sealed class EnemiesAgressionManager : Component
{
    public const string PlayerName = "Player2D";

    public const float FirstCheckSeconds = 2f;
    public const float CheckSeconds = 4f;

    public static readonly Vector2 NorthPost = new(0f, 5f);
    public static readonly Vector2 SouthPost = new(0f, -5f);
    public static readonly Vector2 EastPost = new(7f, 0f);
    public static readonly Vector2 WestPost = new(-7f, 0f);

    /// <summary>An enemy's AI base and combat object are its first two children.</summary>
    public const int AiBaseChild = 0;
    public const int CombatChild = 1;

    public GameObjectRuntimeSet? enemiesInScene;
    public List<SceneObject> agressionList = [];
    public Transform? nortePos;
    public Transform? sulPos;
    public Transform? lestePos;
    public Transform? oestePos;
    public SceneObject? freeEnemy;
    public SceneObject? norteEnemy;
    public SceneObject? sulEnemy;
    public SceneObject? lesteEnemy;
    public SceneObject? oesteEnemy;
    public SceneObject? player;

    public static EnemiesAgressionManager? GetInstance(Stage stage) => Singletons.Get<EnemiesAgressionManager>(stage);

    public void SetCombatpositions()
    {
        // With the hero at (10, 2), the north post lands at (10, 7) and the west post at (3, 2).
        Vector2 hero = player!.Position;
        nortePos!.Position = hero + NorthPost;
        sulPos!.Position = hero + SouthPost;
        lestePos!.Position = hero + EastPost;
        oestePos!.Position = hero + WestPost;
    }

    public void SetEnemies()
    {
        if (freeEnemy is not null)
        {
            CombatStateController combat = CombatOf(freeEnemy);
            // The attacker needs both flags, because DefensiveCombat looks at the action flag only
            // once the control flag is set. It gets no post, so its destination is left as it was.
            combat._onAgressionControl = true;
            combat._onAgressionAction = true;
        }

        Post(norteEnemy, nortePos!);
        Post(sulEnemy, sulPos!);
        Post(lesteEnemy, lestePos!);
        Post(oesteEnemy, oestePos!);
    }

    public void CheckEnemies()
    {
        foreach (SceneObject member in enemiesInScene!.GetList())
        {
            if (!CombatOf(member).canAgressionControl)
            {
                continue;
            }

            AIStateController? ai = Child(member, AiBaseChild).Get<AIStateController>();
            // ChaseTargetState's routine writes this name, so an enemy joins only while it is
            // chasing, not once it is already in combat. The Contains test keeps one enemy from
            // filling two roles.
            if (ai is not null && ai.IsVisible && ai.currentStateName == AIStateController.ChaseName && !agressionList.Contains(member))
            {
                agressionList.Add(member);
            }
        }

        // With three enemies listed, places 0 to 2 fill the attacker, north and south; east and
        // west stay null and are skipped by Post.
        freeEnemy = Role(0);
        norteEnemy = Role(1);
        sulEnemy = Role(2);
        lesteEnemy = Role(3);
        oesteEnemy = Role(4);
    }

    protected override void OnCreated()
    {
        if (!Singletons.MakeSingleton(this))
        {
            Object.Destroy();
        }
    }

    protected override void OnFirstFrame()
    {
        Repeat(CheckEnemies, FirstCheckSeconds, CheckSeconds);
        // Looked up once, and SetCombatpositions reads its position every frame, so the hero must
        // already be in the stage under this name.
        player = Stage.Find(PlayerName);
    }

    protected override void OnFrame()
    {
        SetCombatpositions();
        SetEnemies();
    }

    private SceneObject? Role(int index) => index < agressionList.Count ? agressionList[index] : null;

    /// <summary>
    /// Sets control but leaves the action flag alone, which DefensiveCombat reads as the middle
    /// level: the enemy keeps to its post without attacking. The destination is given again each
    /// frame.
    /// </summary>
    private static void Post(SceneObject? enemy, Transform post)
    {
        if (enemy is null)
        {
            return;
        }

        Child(enemy, AiBaseChild).Get<SetDestination>()!.SetDestinationPos(post);
        CombatOf(enemy)._onAgressionControl = true;
    }

    /// <summary>
    /// The combat layer must sit on the second child; if that child has none, the exception names
    /// the enemy's path.
    /// </summary>
    private static CombatStateController CombatOf(SceneObject enemy) =>
        Child(enemy, CombatChild).Get<CombatStateController>() ?? throw new InvalidOperationException($"{enemy.Path} has no combat layer");

    private static SceneObject Child(SceneObject enemy, int index) => enemy.Transform.Children[index].Object;
}
