using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Services;

/// <summary>A fresh headless world per test with a recording debug log, device and event log.</summary>
public abstract class ServicesTest
{
    protected const float Frame = 1f / 60f;
    protected readonly GameHost Host;
    protected readonly ListDebugLog DebugLog = new();
    protected readonly NullDeviceInfo Device = new();
    protected readonly ListEventLogSink Sink = new();

    protected ServicesTest()
    {
        Platform.Reset();
        Platform.Log = DebugLog;
        Platform.Device = Device;
        Host = new GameHost { RethrowExceptions = true };
        Progress.ResetForTests();
        DebugQRN.IsDebug = false;
        LocalizationManager.ResetForTests();
        Analytics.ResetForTests();
        Analytics.Sink = Sink;
    }

    protected void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.Tick(Frame);
    }
}
