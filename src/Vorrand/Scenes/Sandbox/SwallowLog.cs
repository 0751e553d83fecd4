using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;

namespace Vorrand.Scenes.Sandbox;

/// <summary>Says every ten swallowed props how many the sandbox's opening has taken.</summary>
public sealed class SwallowLog : Component
{
    private int _reported;

    public SandboxHole? Hole { get; set; }

    protected override void Update()
    {
        int count = Hole?.Counter?.Count ?? 0;
        if (count / 10 > _reported / 10)
            Log.Info($"[Sandbox] swallowed {count}");
        _reported = count;
    }
}
