using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;

namespace Vorrand.Scenes.Sandbox;

/// <summary>Plays a particle effect again and again, so a sandbox shows it all the time.</summary>
public sealed class EffectLooper : Component
{
    private float _next;

    public ParticleEmitter? Emitter { get; set; }

    public float Period { get; set; } = 1.5f;

    protected override void Update()
    {
        _next -= GameTime.DeltaTime;
        if (_next > 0f || Emitter == null)
            return;
        _next = Period;
        Emitter.Play();
    }
}
