
namespace Zizudaz.Engine.Tests;

/// <summary>Writes every hook it receives into a shared log as "name:Hook".</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>The log the next recorder made will write to (set before AddBehaviour so Awake is caught).</summary>
    public static List<string>? NextLog;

    public List<string>? Log = NextLog;
    public Action? OnUpdate;
    public Action? OnPose;

    private void Write(string hook) => Log?.Add($"{Owner.Name}:{hook}");

    protected override void Awake() => Write("Awake");
    protected override void OnEnable() => Write("OnEnable");
    protected override void Start() => Write("Start");
    protected override void Update()
    {
        Write("Update");
        OnUpdate?.Invoke();
    }
    protected override void LateUpdate() => Write("LateUpdate");
    protected override void Pose()
    {
        Write("Pose");
        OnPose?.Invoke();
    }
    protected override void OnDisable() => Write("OnDisable");
    protected override void OnDestroy() => Write("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Write($"Pause({paused})");
    protected override void OnApplicationQuit() => Write("Quit");
}
