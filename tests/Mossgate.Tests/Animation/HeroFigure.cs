using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Animation;

/// <summary>
/// The shipped hero on a stage, with every clip event bound to a recorder, and the few rule reactions the
/// clips rely on played by hand (a knock's end clears the code, a special's end clears the special).
/// </summary>
internal sealed class HeroFigure
{
    public static readonly AnimationSet Set = AnimationSet.Load(WalkerContentTests.ContentRoot(), "hero");
    public static readonly RigBinding Binding = new(Set.Rig, AtlasIndex.LoadBaked(ContentPaths.FindBaked()).TryGet);

    public HeroFigure(string controller = "hero")
    {
        Stage = new Stage(5);
        Log = new TestLog(Stage.Log);
        SceneObject hero = Stage.Create("Player2D");
        hero.Add(new SpriteRenderer());
        Animator = hero.Add(new Animator(Set.Controller(controller), Binding));
        foreach (string name in Set.Controller(controller).EventNames())
        {
            Animator.Events.Bind(name, e => Heard.Add(e.Name));
        }

        Stage.RunFrame();
    }

    public Stage Stage { get; }

    public TestLog Log { get; }

    public Animator Animator { get; }

    public List<string> Heard { get; } = [];

    public string State => Animator.CurrentStateName;

    /// <summary>Runs until <paramref name="eventName"/> has been heard, at most <paramref name="seconds"/>.</summary>
    public void RunUntilHeard(string eventName, double seconds = 2)
    {
        int before = Heard.Count(n => n == eventName);
        Assert.True(Stage.RunUntil(() => Heard.Count(n => n == eventName) > before, seconds), $"no {eventName} in {State}");
    }

    /// <summary>Makes an event also do what the hero's rules do with it, after it is recorded.</summary>
    public void React(string eventName, Action reaction) => Animator.Events.Bind(eventName, reaction);
}
