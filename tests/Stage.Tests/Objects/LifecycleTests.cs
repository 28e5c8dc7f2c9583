/*
 * Checks the life of scene objects and behaviours: callback order on load, frame, deactivation,
 * destruction and shutdown, plus cloning and routines. Recorder behaviours append "label.callback"
 * strings to the static s_calls, and a test compares that list with the exact order it expects,
 * often clearing it after setup so that creation calls don't count. Objects are made without
 * naming an app, so the fixture's StageApp has to exist before the first one. Routine tests log
 * from iterator bodies hosted on a Silent behaviour instead.
 */
using System.Collections;
using System.Numerics;

namespace Stage.Tests.Objects;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// Static because AddComponent builds the recorders, which hold no reference to the fixture.
    /// xUnit makes a new fixture for each test but the list outlives it, so the constructor must
    /// empty it.
    /// </summary>
    private static readonly List<string> s_calls = new();
    private readonly StageApp _app = new();

    public LifecycleTests() => s_calls.Clear();

    public void Dispose() => _app.Dispose();

    private sealed class Recorder : Behaviour
    {
        public string Label = "";
        public bool SawPeerAtCreate;

        protected override void OnCreate()
        {
            s_calls.Add($"{Label}.OnCreate");
            // True only if both objects can already be found while this callback runs, which for A
            // means that B was built before A's OnCreate.
            SawPeerAtCreate = SceneObject.Find("B") is not null && SceneObject.Find("A") is not null;
        }

        protected override void OnActivate() => s_calls.Add($"{Label}.OnActivate");
        protected override void OnFirstFrame() => s_calls.Add($"{Label}.OnFirstFrame");
        protected override void OnFrame() => s_calls.Add($"{Label}.OnFrame");
        protected override void OnLateFrame() => s_calls.Add($"{Label}.OnLateFrame");
        protected override void OnDeactivate() => s_calls.Add($"{Label}.OnDeactivate");
        protected override void OnDestroyed() => s_calls.Add($"{Label}.OnDestroyed");
    }

    private sealed class Silent : Behaviour
    {
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// The label is set after AddComponent returns, so an OnCreate that runs inside AddComponent
    /// would log an empty label. In a scene load the callback comes later and sees the label.
    /// </summary>
    private static Recorder Add(SceneObject o, string label)
    {
        var r = o.AddComponent<Recorder>();
        r.Label = label;
        return r;
    }

    [Fact]
    public void SceneLoadCreatesEveryObjectBeforeAnyOnCreate()
    {
        Recorder? a = null;
        Scenes.Build.Add("Room", _ =>
        {
            a = Add(new SceneObject("A"), "A");
            Add(new SceneObject("B"), "B");
        });

        Scenes.Load("Room");
        // Create and activate are paired per object, in build order, and the labels are filled in
        // because the callbacks wait until the builder has returned.
        Assert.Equal(["A.OnCreate", "A.OnActivate", "B.OnCreate", "B.OnActivate"], s_calls);
        Assert.True(a!.SawPeerAtCreate);

        s_calls.Clear();
        _app.Step(1);
        // Each phase runs over both objects before the next phase starts, so B.OnFirstFrame
        // precedes A.OnFrame.
        Assert.Equal(["A.OnFirstFrame", "B.OnFirstFrame", "A.OnFrame", "B.OnFrame", "A.OnLateFrame", "B.OnLateFrame"], s_calls);
    }

    [Fact]
    public void DeactivationRunsParentsFirstAndDestructionFollowsDeactivation()
    {
        var parent = new SceneObject("P");
        var child = new SceneObject("C");
        child.Transform.SetParent(parent.Transform);
        Add(parent, "P");
        Add(child, "C");
        s_calls.Clear();

        // Only the parent is switched off; the child keeps its own setting but is inactive through
        // its ancestor, so it hears OnDeactivate too.
        parent.SetActive(false);
        Assert.Equal(["P.OnDeactivate", "C.OnDeactivate"], s_calls);
        Assert.False(child.ActiveInHierarchy);

        s_calls.Clear();
        parent.SetActive(true);
        EngineObject.DestroyImmediate(parent);
        // Destruction makes two passes over the hierarchy: the whole tree is deactivated, parents
        // first, and then OnDestroyed runs in the same order. C still hears OnDeactivate after P
        // has, but before P is destroyed.
        Assert.Equal(["P.OnActivate", "C.OnActivate", "P.OnDeactivate", "C.OnDeactivate", "P.OnDestroyed", "C.OnDestroyed"], s_calls);
        Assert.False(parent.Exists());
        Assert.False(child.Exists());
        // Exists is called on a null reference here, so it must answer false rather than throw.
        Assert.False(((EngineObject?)null).Exists());
    }

    [Fact]
    public void DeferredDestroyWaitsForTheEndOfTheFrame()
    {
        var o = new SceneObject("X");
        EngineObject.Destroy(o);
        // Destroy only queues the object; it still counts as existing until a step has ended.
        Assert.True(o.Exists());
        _app.Step(1);
        Assert.False(o.Exists());
        Assert.Null(SceneObject.Find("X"));
    }

    [Fact]
    public void ExceptionInCallbackIsLoggedAndFrameGoesOn()
    {
        var logged = new List<LogEntry>();
        Log.Written += logged.Add;
        try
        {
            // The thrower is created before R, so its exception comes first in the frame and
            // R.OnFrame shows that the loop carried on.
            new SceneObject("T").AddComponent<Thrower>();
            Add(new SceneObject("R"), "R");
            s_calls.Clear();
            _app.Step(1);
            Assert.Contains("R.OnFrame", s_calls);
            Assert.Contains(logged, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
        }
        finally
        {
            // Log.Written outlives the test, so the handler must go even when an assert fails. The
            // second method group still matches, as delegates compare by target and method.
            Log.Written -= logged.Add;
        }
    }

    [Fact]
    public void InstantiateCopiesComponentsChildrenAndRemapsReferences()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child");
        child.Transform.SetParent(root.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        var holder = root.AddComponent<Holder>();
        // Target lies inside the cloned hierarchy and must point to the cloned child afterwards.
        // Other lies outside it and must keep pointing to the same object.
        holder.Target = child;
        holder.Values = [1, 2];
        var outside = new SceneObject("Outside");
        holder.Other = outside;

        SceneObject copy = EngineObject.Instantiate(root);
        var copiedHolder = copy.GetComponent<Holder>()!;
        Transform copiedChild = copy.Transform.Find("Child")!;
        Assert.Same(copiedChild.SceneObject, copiedHolder.Target);
        Assert.Same(outside, copiedHolder.Other);
        // The clone needs a list of its own, or a change to one holder's values would show in the
        // other.
        Assert.NotSame(holder.Values, copiedHolder.Values);
        Assert.Equal(new Vector3(1, 2, 3), copiedChild.LocalPosition);
    }

    private sealed class Holder : Behaviour
    {
        public SceneObject? Target;
        public SceneObject? Other;
        public List<int> Values = new();
    }

    [Fact]
    public void RoutinesResumeAtEachKindOfYield()
    {
        var o = new SceneObject("R");
        var b = o.AddComponent<Silent>();
        var log = new List<string>();
        IEnumerator Body()
        {
            log.Add($"start {Time.FrameCount}");
            yield return null;
            log.Add($"next {Time.FrameCount}");
            yield return Wait.EndOfFrame;
            log.Add($"end {Time.FrameCount}");
            yield return Wait.ForSeconds(0.1f);
            log.Add($"seconds {Time.FrameCount}");
            yield return Wait.PhysicsStep;
            log.Add($"physics {Time.FrameCount} {Time.InPhysicsStep}");
        }

        Routine r = b.StartRoutine(Body());
        _app.Step(12, 0.02f);
        // StartRoutine runs the body up to its first yield at once, hence frame 0. The null yield
        // resumes in frame 1 and EndOfFrame later in that same frame. The 0.1 s wait then takes
        // frames of 0.02 s and resumes in frame 7, and the next physics step the routine meets is
        // in frame 8.
        Assert.Equal(["start 0", "next 1", "end 1", "seconds 7", "physics 8 True"], log);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void StoppingFromInsideLetsTheCurrentStepFinish()
    {
        var o = new SceneObject("R");
        var b = o.AddComponent<Silent>();
        var log = new List<string>();
        IEnumerator Body()
        {
            log.Add("a");
            // The body is still executing here, so the stop can only prevent the next resume: "b"
            // is logged and "c" is not.
            b.StopAllRoutines();
            log.Add("b");
            yield return null;
            log.Add("c");
        }

        b.StartRoutine(Body());
        _app.Step(3);
        Assert.Equal(["a", "b"], log);
    }

    [Fact]
    public void AStoppedRoutineRunsItsPendingFinallyBlocksInnermostFirst()
    {
        var o = new SceneObject("R");
        var b = o.AddComponent<Silent>();
        var log = new List<string>();
        IEnumerator Inner()
        {
            try
            {
                // StartRoutine has already carried the nested iterator to this yield. A finally
                // block is pending only once its try has been entered, so "inner released" also
                // proves that Inner had started.
                yield return null;
                log.Add("inner resumed");
            }
            finally
            {
                log.Add("inner released");
            }
        }
        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
            }
            finally
            {
                log.Add("outer released");
            }
        }

        Routine r = b.StartRoutine(Outer());
        // Stopping disposes the suspended iterators from the innermost outwards. The steps that
        // follow show that nothing resumes or is released twice.
        b.StopRoutine(r);
        _app.Step(2);

        Assert.Equal(["inner released", "outer released"], log);
    }

    [Fact]
    public void AStopFromInsideReleasesTheRoutineOnceTheStepEnds()
    {
        var o = new SceneObject("R");
        var b = o.AddComponent<Silent>();
        var log = new List<string>();
        IEnumerator Body()
        {
            try
            {
                b.StopAllRoutines();
                log.Add("after stop");
                // The finally block can run only when the body is suspended here, so the release
                // has to wait for the step to end: "after stop" comes before "released".
                yield return null;
                log.Add("resumed");
            }
            finally
            {
                log.Add("released");
            }
        }

        b.StartRoutine(Body());
        _app.Step(2);

        Assert.Equal(["after stop", "released"], log);
    }

    [Fact]
    public void DeactivatingTheOwnerReleasesItsRoutines()
    {
        var o = new SceneObject("R");
        var b = o.AddComponent<Silent>();
        bool released = false;
        IEnumerator Body()
        {
            try
            {
                // The loop has no exit, so the finally block can be reached only by disposing the
                // iterator.
                while (true)
                    yield return null;
            }
            finally
            {
                released = true;
            }
        }

        b.StartRoutine(Body());
        _app.Step(1);
        o.SetActive(false);

        Assert.True(released);
    }

    [Fact]
    public void ObjectsOfAShutDownAppNoLongerExist()
    {
        var o = new SceneObject("Old");
        var b = o.AddComponent<Silent>();

        // The fixture's Dispose runs again after the test, so disposing the app twice must be
        // harmless.
        _app.Dispose();

        Assert.False(o.Exists());
        Assert.False(b.Exists());
    }

    /// <summary>
    /// A static event keeps its subscribers reachable, and it reads as null once the last handler
    /// is removed, which is how the shutdown test detects a hook left behind.
    /// </summary>
    private static event Action? s_hooked;

    private sealed class Hooker : Behaviour
    {
        protected override void OnActivate() => s_hooked += Heard;
        protected override void OnDeactivate() => s_hooked -= Heard;
        private void Heard() { }
    }

    [Fact]
    public void ShuttingDownAnAppDeactivatesAndDestroysItsObjectsSoStaticHooksLetGo()
    {
        var parent = new SceneObject("Parent");
        Add(parent, "P");
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform);
        Add(child, "C");
        child.AddComponent<Hooker>();
        // This object is marked to outlive scene loads, so shutdown has to reach it as well as the
        // objects of the active scene.
        EngineObject.KeepAcrossLoads(new SceneObject("Kept").AddComponent<Hooker>());
        _app.Step(1);
        Assert.Equal(2, s_hooked?.GetInvocationList().Length);
        s_calls.Clear();

        _app.Dispose();

        Assert.Null(s_hooked);
        // The kept object carries no Recorder and so adds nothing here; its cleanup is proved by
        // the null event.
        Assert.Equal(["P.OnDeactivate", "C.OnDeactivate", "P.OnDestroyed", "C.OnDestroyed"], s_calls);
    }
}
