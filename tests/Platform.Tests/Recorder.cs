using RunChase.Platform;

namespace RunChase.Platform.Tests;

/// <summary>A component that writes each lifecycle call it gets, with its object's name, into one journal.</summary>
public sealed class Recorder : Component
{
    public static readonly List<string> Journal = [];

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected override void Update() => Note("Update");

    protected override void FixedUpdate() => Note("FixedUpdate");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");

    private void Note(string call) => Journal.Add(Obj.Name + "." + call);
}
