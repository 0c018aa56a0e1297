/*
 * Checks the life cycle that a Stage gives its objects and components: the order of callbacks,
 * activation, scene loads, lookup, error isolation and seeded random draws. Small private
 * components record what the stage calls on them, and the tests compare those records after
 * running whole frames. NewStage pairs each stage with a TestLog, so a callback that throws shows
 * up as a logged error rather than as an exception in the test.
 */
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Scenes;

public sealed class StageTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        public string? SawOther { get; set; }

        public string OtherName { get; set; } = string.Empty;

        /// <summary>
        /// Looks the other object up during creation, so SawOther stays null if that object does
        /// not exist yet.
        /// </summary>
        protected internal override void OnCreated()
        {
            Calls.Add("created");
            SawOther = Stage.FindIncludingInactive(OtherName)?.Name;
        }

        protected internal override void OnEnabled() => Calls.Add("enabled");

        protected internal override void OnFirstFrame() => Calls.Add("first");

        protected internal override void OnFrame() => Calls.Add("frame");

        protected internal override void OnDisabled() => Calls.Add("disabled");

        protected internal override void OnDestroyed() => Calls.Add("destroyed");
    }

    private sealed class Thrower : Component
    {
        public int Frames { get; private set; }

        protected internal override void OnFrame()
        {
            // Counted before the throw, so Frames gives the number of calls although each one
            // fails.
            Frames++;
            throw new InvalidOperationException("boom");
        }
    }

    private sealed class Counter : Component
    {
        public int Frames { get; private set; }

        protected internal override void OnFrame() => Frames++;
    }

    private static (Stage Stage, TestLog Log) NewStage()
    {
        var stage = new Stage(7);
        return (stage, new TestLog(stage.Log));
    }

    [Fact]
    public void EveryObjectOfASceneExistsBeforeTheFirstCreationCall()
    {
        var (stage, log) = NewStage();
        Recorder? first = null;
        stage.Scenes.Register("Two", s =>
        {
            // OtherName is set before Add because OnCreated reads it. Creation calls wait until
            // the whole builder has run; if A's came inside Add, B would not exist and SawOther
            // would be null.
            first = s.Create("A").Add(new Recorder { OtherName = "B" });
            s.Create("B").Add<Recorder>();
        });

        stage.LoadSceneNow("Two");
        Assert.Equal("B", first!.SawOther);
        // Loading alone brings "created" and "enabled"; "first" needs a frame and comes once,
        // ahead of that frame's "frame".
        Assert.Equal(["created", "enabled"], first.Calls);

        stage.RunFrame();
        stage.RunFrame();
        Assert.Equal(["created", "enabled", "first", "frame", "frame"], first.Calls);
        log.AssertNoErrors();
    }

    [Fact]
    public void AnInactiveObjectGetsItsCallsWhenFirstActivated()
    {
        var (stage, log) = NewStage();
        SceneObject obj = stage.Create("Pooled");
        // Deactivated before the component is added, since the test needs a component that has
        // never been on an active object.
        obj.SetActive(false);
        Recorder rec = obj.Add<Recorder>();
        stage.RunFrame();
        Assert.Empty(rec.Calls);

        obj.SetActive(true);
        stage.RunFrame();
        obj.SetActive(false);
        Assert.Equal(["created", "enabled", "first", "frame", "disabled"], rec.Calls);
        Assert.Null(stage.Find("Pooled"));
        Assert.Same(obj, stage.FindIncludingInactive("Pooled"));

        // Destroyed while inactive: the component still gets its last call, and IsAlive turns
        // false without another frame.
        obj.Destroy();
        Assert.False(obj.IsAlive);
        Assert.Equal("destroyed", rec.Calls[^1]);
        log.AssertNoErrors();
    }

    [Fact]
    public void AnExceptionEndsOneCallbackAndIsLoggedWithThePath()
    {
        var (stage, log) = NewStage();
        SceneObject parent = stage.Create("Level");
        Thrower thrower = stage.Create("Trap", parent).Add<Thrower>();
        Counter counter = stage.Create("Other").Add<Counter>();

        // A multiple of FrameSeconds runs exactly three frames. The thrower is called again after
        // each failure, and the other object's component misses none.
        stage.RunFor(3 * Clock.FrameSeconds);

        Assert.Equal(3, thrower.Frames);
        Assert.Equal(3, counter.Frames);
        List<string> errors = log.TakeErrors();
        Assert.Equal(3, errors.Count);
        // The line holds the object path from its root, the component type with the callback name,
        // then the exception type and message. Only the start is compared, so more text may
        // follow.
        Assert.StartsWith("Level/Trap: Thrower.Frame: InvalidOperationException: boom", errors[0]);
    }

    [Fact]
    public void LoadingASceneKeepsPersistentObjectsAndDestroysTheRest()
    {
        var (stage, log) = NewStage();
        Recorder? kept = null;
        Recorder? gone = null;
        stage.Scenes.Register("First", s =>
        {
            SceneObject manager = s.Create("GameManager");
            kept = manager.Add<Recorder>();
            s.KeepAcrossLoads(manager);
            gone = s.Create("Hero").Add<Recorder>();
        });
        stage.Scenes.Register("Second", s => s.Create("Hero"));

        stage.LoadSceneNow("First");
        stage.RunFrame();
        // LoadScene only accepts the request here; the assertions come after the next frame, by
        // which time the switch is done. LoadSceneNow above needs no frame.
        Assert.True(stage.LoadScene("Second"));
        stage.RunFrame();

        Assert.Equal("Second", stage.CurrentScene);
        Assert.True(kept!.Object.IsAlive);
        Assert.False(gone!.Object.IsAlive);
        // Both scenes have a "Hero", so finding the name proves nothing by itself; it must not be
        // the destroyed one.
        Assert.NotSame(gone.Object, stage.Find("Hero"));
        Assert.False(stage.LoadScene("Nowhere"));
        Assert.Single(log.TakeErrors(), e => e.Contains("Nowhere"));
    }

    [Fact]
    public void AComponentSwitchedOffBeforeItIsAttachedStartsOff()
    {
        var (stage, log) = NewStage();
        var counter = new Counter { Enabled = false };
        stage.Create("Idle").Add(counter);
        stage.RunFrame();
        Assert.Equal(0, counter.Frames);

        counter.Enabled = true;
        stage.RunFor(2 * Clock.FrameSeconds);
        Assert.Equal(2, counter.Frames);
        log.AssertNoErrors();
    }

    [Fact]
    public void FindByTagSeesOnlyActiveObjects()
    {
        var (stage, _) = NewStage();
        SceneObject a = stage.Create("A");
        a.Tag = "Enemy";
        SceneObject b = stage.Create("B");
        b.Tag = "Enemy";
        b.SetActive(false);

        var found = new List<SceneObject>();
        stage.FindAllWithTag("Enemy", found);
        Assert.Equal([a], found);
    }

    [Fact]
    public void TheRandomDrawsAreBoundedAndRepeatable()
    {
        var one = new GameRandom(42);
        var two = new GameRandom(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 1000; i++)
        {
            // The upper bound is exclusive for integers: Range(1, 3) gives 1 or 2, and the count
            // of two at the end shows that both turn up.
            int x = one.Range(1, 3);
            Assert.Equal(x, two.Range(1, 3));
            Assert.InRange(x, 1, 2);
            seen.Add(x);
            Assert.InRange(one.Range(0.5f, 1.5f), 0.5f, 1.5f);
            // The result is dropped, but the draw keeps both generators at the same point; without
            // it the next integers would be compared out of step.
            two.Range(0.5f, 1.5f);
        }

        Assert.Equal(2, seen.Count);
    }
}
