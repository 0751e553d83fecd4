using Vorrand.Engine.Scenes;

namespace Vorrand.Tests.Support;

/// <summary>A component that writes every life-cycle call it receives into a shared journal.</summary>
public class Recorder : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    public bool RecordUpdates { get; set; } = true;

    private string Tag => Label.Length > 0 ? Label : Name;

    protected override void Awake() => Journal.Add($"{Tag}.Awake");
    protected override void OnEnable() => Journal.Add($"{Tag}.OnEnable");
    protected override void Start() => Journal.Add($"{Tag}.Start");
    protected override void OnDisable() => Journal.Add($"{Tag}.OnDisable");
    protected override void OnDestroy() => Journal.Add($"{Tag}.OnDestroy");

    protected override void Update()
    {
        if (RecordUpdates) Journal.Add($"{Tag}.Update");
    }

    protected override void FixedUpdate()
    {
        if (RecordUpdates) Journal.Add($"{Tag}.FixedUpdate");
    }

    protected override void LateUpdate()
    {
        if (RecordUpdates) Journal.Add($"{Tag}.LateUpdate");
    }
}
