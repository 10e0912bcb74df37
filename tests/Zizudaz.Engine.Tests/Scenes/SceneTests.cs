
/*
 * Drives SceneManager frame by frame and checks when loads, activations and unloads take effect.
 * The constructor registers three scenes whose root carries a Recorder, enters Init and clears the
 * shared Log, so a test starts with Init active and sees only the callbacks it causes itself.
 * Requests are then made, and Tick runs the frames in which they are carried out.
 */
namespace Zizudaz.Engine.Tests.Scenes;

public sealed class SceneTests : EngineTest
{
    public SceneTests()
    {
        // Set before the Tick that builds Init, because the builders hand their Recorders no log.
        Recorder.NextLog = Log;
        SceneManager.Register("Init", _ => new SceneObject("loading").AddBehaviour<Recorder>());
        SceneManager.Register("Level", _ => new SceneObject("board").AddBehaviour<Recorder>());
        SceneManager.Register("RateUs", _ => new SceneObject("rate").AddBehaviour<Recorder>());
        SceneManager.LoadScene("Init");
        Tick();
        // Drops the callbacks of Init's own start, so that a test's log begins with its own scene
        // change.
        Log.Clear();
    }

    [Fact]
    public void LoadScene_IsAppliedAtTheStartOfTheNextFrame_KeepingDontDestroyOnLoadObjects()
    {
        var kept = new SceneObject("ads");
        SceneManager.DontDestroyOnLoad(kept);
        var loading = SceneManager.ActiveScene.Roots[0];
        Scene? loadedEvent = null;
        SceneManager.SceneLoaded += s => loadedEvent = s;

        SceneManager.LoadScene("Level");
        Assert.Equal("Init", SceneManager.ActiveScene.Name);
        Assert.False(loading.IsDestroyed);

        Tick();
        Assert.Equal("Level", SceneManager.ActiveScene.Name);
        Assert.Same(SceneManager.ActiveScene, loadedEvent);
        Assert.True(loading.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        // The old scene is torn down completely before the new one wakes. Take(5) leaves out
        // whatever is logged after Start.
        Assert.Equal(new[] { "loading:OnDisable", "loading:OnDestroy", "board:Awake", "board:OnEnable", "board:Start" }, Log.Take(5));
        Assert.Equal(new[] { "ads", "board" }, SceneManager.DrawRoots.Select(r => r.Name));
    }

    [Fact]
    public void AsyncLoad_HoldsAtPointNine_UntilActivationIsAllowed()
    {
        var op = SceneManager.LoadSceneAsync("Level");
        op.AllowSceneActivation = false;
        var progress = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            Tick();
            progress.Add(op.Progress);
        }
        Assert.Equal(0.9f, progress[^1]);
        // Order() sorts ascending, so equality means progress never fell from one frame to the
        // next; repeated values pass.
        Assert.True(progress.SequenceEqual(progress.Order()));
        Assert.False(op.IsDone);
        Assert.Equal("Init", SceneManager.ActiveScene.Name);

        op.AllowSceneActivation = true;
        Tick();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Level", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void AdditiveScene_LoadsOnTop_AndUnloadDestroysOnlyItsObjects()
    {
        SceneManager.LoadSceneAsync("RateUs", additive: true);
        Tick(5);
        Assert.Equal(new[] { "Init", "RateUs" }, SceneManager.LoadedScenes.Select(s => s.Name));
        Assert.Equal("Init", SceneManager.ActiveScene.Name);
        var rate = SceneManager.GetScene("RateUs")!.Roots[0];

        Assert.True(SceneManager.UnloadScene("RateUs"));
        Tick();
        Assert.True(rate.IsDestroyed);
        Assert.False(SceneManager.ActiveScene.Roots[0].IsDestroyed);
        // The scene is already gone, so a second unload finds nothing and answers false.
        Assert.False(SceneManager.UnloadScene("RateUs"));
    }

    [Fact]
    public void RootsMadeByABuild_JoinTheBuiltScene_OtherRoots_JoinTheActiveScene()
    {
        SceneManager.Register("Extra", _ => new SceneObject("extra-root"));
        SceneManager.LoadSceneAsync("Extra", additive: true);
        Tick(5);
        Assert.Equal("extra-root", SceneManager.GetScene("Extra")!.Roots.Single().Name);
        // Made outside a build, so it goes to the active scene, which an additive load leaves as
        // Init.
        Assert.Equal("Init", new SceneObject("later").Scene.Name);
    }

    [Fact]
    public void RoutineYieldingALoadOperation_ResumesWhenItIsDone()
    {
        var runner = Make<Recorder>("runner");
        // The load destroys the roots of Init, and without this the runner would go with them
        // before its routine could resume.
        SceneManager.DontDestroyOnLoad(runner.Owner);
        bool resumed = false;
        System.Collections.IEnumerator Wait(SceneLoadOperation op)
        {
            yield return op;
            resumed = true;
        }
        var op = SceneManager.LoadSceneAsync("Level");
        runner.StartRoutine(Wait(op));
        // The routine is still waiting after three frames and has resumed by the fifth.
        Tick(3);
        Assert.False(resumed);
        Tick(2);
        Assert.True(op.IsDone);
        Assert.True(resumed);
    }

    /// <summary>
    /// The exception comes from the call itself, with no Tick needed.
    /// </summary>
    [Fact]
    public void LoadingAnUnknownScene_FailsAtOnce() =>
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
}
