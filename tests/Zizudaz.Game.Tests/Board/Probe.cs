using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Board;

/// <summary>A behaviour that runs a test's code in its update, so timed actions start inside a frame.</summary>
public sealed class Probe : Behaviour
{
    public Action? OnUpdate;

    protected override void Update()
    {
        var run = OnUpdate;
        OnUpdate = null;
        run?.Invoke();
    }
}
