using Vorrand.Engine.Scenes;
using Vorrand.Foundation;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Foundation;

public sealed class SingletonTests : EngineTest
{
    private sealed class Keeper : Singleton<Keeper>
    {
        public int Initialised;

        protected override void Awake()
        {
            base.Awake();
            if (IsInstance)
                Initialised++;
        }
    }

    private sealed class Local : Singleton<Local>
    {
        public Local() => withDoNotDestroy = false;
    }

    [Fact]
    public void The_first_copy_wins_survives_scene_loads_and_later_copies_remove_themselves()
    {
        SceneManager.Register(SceneDefinition.Of(1, "menu", _ => new GameObject("keeper-2").AddComponent<Keeper>()));
        var first = new GameObject("keeper-1").AddComponent<Keeper>();

        Host.LoadScene(1);
        RunFrames(1);

        Assert.Same(first, Keeper.Instance);
        Assert.Equal(1, first.Initialised);
        Assert.Same(SceneManager.PersistentScene, first.GameObject.Scene);
        Assert.Null(GameObject.Find("keeper-2"));
    }

    [Fact]
    public void Without_survival_the_first_copy_registers_and_a_second_is_left_alone()
    {
        var first = new GameObject("a").AddComponent<Local>();
        var second = new GameObject("b").AddComponent<Local>();
        RunFrames(1);
        Assert.Same(first, Local.Instance);
        Assert.False(second.GameObject.IsDestroyed);

        GameObject.Destroy(first.GameObject);
        RunFrames(1);
        Assert.Null(Local.Instance);
    }
}
