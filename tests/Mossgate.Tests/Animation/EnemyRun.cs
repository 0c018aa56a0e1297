/*
 * Loads a shipped rig with its baked pictures, puts an animator for one of its controllers on a
 * fresh stage and binds each of that controller's event names to a recorder, so a test drives
 * Animator and Stage and then reads Heard in firing order.
 */
using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Animation;

/// <summary>One enemy on a stage, its animator's events all bound to a list.</summary>
internal sealed class EnemyRun
{
    public EnemyRun(string rig, string? controller = null)
    {
        Set = AnimationSet.Load(WalkerContentTests.ContentRoot(), rig);
        AtlasIndex atlas = AtlasIndex.LoadBaked(ContentPaths.FindBaked());
        // Without a controller name the rig's own name serves for both.
        AnimatorController c = Set.Controller(controller ?? rig);
        Binding = new RigBinding(Set.Rig, atlas.TryGet);
        Stage = new Stage(3);
        Log = new TestLog(Stage.Log);
        SceneObject enemy = Stage.Create(rig);
        enemy.Add(new SpriteRenderer());
        Animator = enemy.Add(new Animator(c, Binding));
        foreach (string name in c.EventNames())
        {
            Animator.Events.Bind(name, () => Heard.Add(name));
        }
    }

    public AnimationSet Set { get; }

    public RigBinding Binding { get; }

    public Stage Stage { get; }

    public TestLog Log { get; }

    public Animator Animator { get; }

    public List<string> Heard { get; } = [];
}
