using Vorrand.Engine.Scenes;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Scenes;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> _journal = [];

    private Recorder Add(GameObject go, string label, bool recordUpdates = true)
    {
        var r = new Recorder { Journal = _journal, Label = label, RecordUpdates = recordUpdates };
        return go.AddComponent(r);
    }

    [Fact]
    public void A_component_wakes_at_once_starts_before_its_first_update_and_updates_in_frame_order()
    {
        var go = new GameObject("a");
        Add(go, "a");
        Assert.Equal(["a.Awake", "a.OnEnable"], _journal);

        RunFrames(1);

        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.FixedUpdate", "a.LateUpdate"], _journal);
    }

    [Fact]
    public void Deactivation_and_reactivation_call_only_disable_and_enable_across_the_hierarchy()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        var sleeper = new GameObject("s", parent.Transform);
        sleeper.SetActive(false);
        Add(parent, "p", false);
        Add(child, "c", false);
        Add(sleeper, "s", false);
        RunFrames(1);
        _journal.Clear();

        parent.SetActive(false);
        Assert.Equal(["p.OnDisable", "c.OnDisable"], _journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        _journal.Clear();
        parent.SetActive(true);
        RunFrames(1);
        // No second Awake or Start; the object that is inactive itself stays asleep.
        Assert.Equal(["p.OnEnable", "c.OnEnable"], _journal);

        _journal.Clear();
        sleeper.SetActive(true);
        RunFrames(1);
        Assert.Equal(["s.Awake", "s.OnEnable", "s.Start"], _journal);
    }

    [Fact]
    public void A_disabled_component_wakes_but_does_not_start_or_update_until_enabled()
    {
        var go = new GameObject("a");
        var r = new Recorder { Journal = _journal, Label = "a", RecordUpdates = true };
        r.Enabled = false;
        go.AddComponent(r);
        RunFrames(2);
        Assert.Equal(["a.Awake"], _journal);

        r.Enabled = true;
        RunFrames(1);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.FixedUpdate", "a.LateUpdate"], _journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_children_go_with_the_parent()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        Add(parent, "p");
        Add(child, "c", false);
        RunFrames(1);
        _journal.Clear();

        GameObject.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        RunFrames(1);

        Assert.Equal(["p.Update", "p.FixedUpdate", "p.LateUpdate", "p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy"], _journal);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Empty(SceneManager.ActiveScene.RootObjects);

        _journal.Clear();
        RunFrames(1);
        Assert.Empty(_journal);
    }

    [Fact]
    public void A_component_that_never_woke_gets_no_destroy_call()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        Add(go, "a");
        GameObject.Destroy(go);
        RunFrames(1);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Components_enabled_or_destroyed_during_an_update_pass_are_handled_safely()
    {
        var host = new GameObject("host");
        var spawner = host.AddComponent<Spawner>();
        spawner.Journal = _journal;
        RunFrames(1);
        // The spawned recorder starts in the next phase, not inside the pass that created it.
        Assert.Equal(["spawned.Awake", "spawned.OnEnable", "spawned.Start", "spawned.FixedUpdate", "spawned.LateUpdate"], _journal);
        RunFrames(1);
        Assert.Contains("spawned.OnDestroy", _journal);
    }

    private sealed class Spawner : Component
    {
        public List<string> Journal = [];
        private Recorder? _spawned;

        protected override void Update()
        {
            if (_spawned == null)
            {
                _spawned = new GameObject("spawned").AddComponent(new Recorder { Journal = Journal, Label = "spawned" });
                return;
            }
            Destroy(_spawned.GameObject);
        }
    }
}
