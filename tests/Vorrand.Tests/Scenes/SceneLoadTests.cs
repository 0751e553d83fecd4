using System.Collections;
using Vorrand.Engine.Scenes;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Scenes;

public sealed class SceneLoadTests : EngineTest
{
    private readonly List<string> _journal = [];

    private void RegisterScene(int index, string objectName, int chunks = 0)
    {
        SceneManager.Register(new SceneDefinition(index, $"scene{index}", _ => Build(objectName, chunks)));
    }

    private IEnumerator Build(string objectName, int chunks)
    {
        for (int i = 0; i < chunks; i++)
        {
            new GameObject($"{objectName}-{i}");
            yield return null;
        }
        new GameObject(objectName).AddComponent(new Recorder { Journal = _journal, Label = objectName, RecordUpdates = false });
    }

    private sealed class Keeper : Component
    {
        protected override void Awake() => DontDestroyOnLoad(GameObject);
    }

    [Fact]
    public void A_root_that_makes_itself_persistent_while_waking_does_not_keep_the_next_root_asleep()
    {
        SceneManager.Register(new SceneDefinition(1, "scene1", _ => BuildWithKeeper()));
        Host.LoadScene(1);
        Assert.Equal(["after keeper.Awake", "after keeper.OnEnable"], _journal.Take(2));
    }

    private IEnumerator BuildWithKeeper()
    {
        new GameObject("keeper").AddComponent<Keeper>();
        new GameObject("after keeper").AddComponent(new Recorder { Journal = _journal, RecordUpdates = false });
        yield break;
    }

    [Fact]
    public void Loading_a_scene_destroys_the_old_one_and_keeps_persistent_objects()
    {
        RegisterScene(1, "menu");
        RegisterScene(2, "game");
        Host.LoadScene(1);
        var keeper = new GameObject("keeper");
        keeper.AddComponent(new Recorder { Journal = _journal, Label = "keeper", RecordUpdates = false });
        SceneManager.DontDestroyOnLoad(keeper);
        RunFrames(1);
        _journal.Clear();

        Host.LoadScene(2);
        RunFrames(1);

        Assert.Equal(["menu.OnDisable", "menu.OnDestroy", "game.Awake", "game.OnEnable", "game.Start"], _journal);
        Assert.Equal(2, Vorrand.Foundation.GameData.SceneIndex);
        Assert.False(keeper.IsDestroyed);
        Assert.True(keeper.ActiveInHierarchy);
        Assert.Same(keeper, GameObject.Find("keeper"));
    }

    [Fact]
    public void An_asynchronous_load_builds_over_frames_and_waits_for_activation()
    {
        RegisterScene(3, "big", chunks: 4);
        var op = SceneManager.LoadSceneAsync(3)!;
        op.AllowSceneActivation = false;

        RunFrames(10);
        Assert.False(op.IsDone);
        Assert.Equal(0.9f, op.Progress);
        Assert.Empty(_journal); // built objects do not wake before activation
        Assert.Null(GameObject.Find("big"));

        op.AllowSceneActivation = true;
        int completed = 0;
        op.Completed += _ => completed++;
        RunFrames(1);

        Assert.True(op.IsDone);
        Assert.Equal(1, completed);
        Assert.Equal(["big.Awake", "big.OnEnable"], _journal);
        Assert.Equal(5, SceneManager.ActiveScene.RootObjects.Count);
    }

    [Fact]
    public void Building_spreads_one_chunk_per_frame()
    {
        RegisterScene(4, "chunky", chunks: 3);
        var op = SceneManager.LoadSceneAsync(4)!;
        int frames = 0;
        while (!op.IsDone && frames < 100)
        {
            RunFrames(1);
            frames++;
        }
        Assert.Equal(4, frames);
    }

    [Fact]
    public void An_unregistered_scene_is_refused_with_a_log_line()
    {
        Assert.Null(SceneManager.LoadSceneAsync(99));
        Assert.True(LogLines.Contains("build index 99"));
    }
}
