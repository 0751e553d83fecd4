using Vorrand.Art.Objects;
using Vorrand.Engine.Content;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Scenes;
using Vorrand.Scenes.Sandbox;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Scenes.Sandbox;

public sealed class ObjectsSandboxTests : EngineTest
{
    public override void Dispose()
    {
        Templates.Clear();
        base.Dispose();
    }

    [Fact]
    public void The_gallery_shows_every_kind_and_collectible_once_on_one_platform()
    {
        Assert.Same(ObjectsSandbox.Definition, SceneCatalog.Find(ObjectsSandbox.Name));
        Assert.Equal(SceneCatalog.FirstSandbox + 3, ObjectsSandbox.Definition.BuildIndex);
        SceneManager.Register(ObjectsSandbox.Definition);
        Host.LoadScene(ObjectsSandbox.Definition.BuildIndex);
        RunFrames(2);

        var shown = SceneManager.ActiveScene.RootObjects.Select(o => o.Name).ToList();
        foreach (var kind in ObjectCatalog.All)
            Assert.Single(shown, kind.Name + "(Clone)");
        foreach (var type in ObjectTemplates.CollectibleTypes)
            Assert.Single(shown, ObjectTemplates.CollectibleName(type) + "(Clone)");
        Assert.NotNull(Ground.Main);
        Assert.NotNull(Camera.Main);
    }
}
