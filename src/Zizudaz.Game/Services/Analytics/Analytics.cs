using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>
/// The event log: milestones of play (funnel steps), advertisement use and the start counter, each written as one
/// line. No analytics service is called; lines go to <see cref="DebugQRN"/> and to <see cref="Sink"/> when one is set.
/// </summary>
public sealed class Analytics : Singletone<Analytics>
{
    private const string Prefix = "[Analytics Log] -> ";

    /// <summary>Receives every line; null drops them (headless runs).</summary>
    public static IEventLogSink? Sink { get; set; }

    // The start is counted once per program run, not once per scene that brings the object up.
    private static bool startHandled;

    /// <summary>True when the network is reachable.</summary>
    public static bool CanSendData => Platform.Device.IsNetworkReachable;

    /// <summary>A step of the player's way through the game; "Funnel_" is put in front of the name.</summary>
    public static void LogFunnel(string name)
    {
        Emit(Prefix + "LogFunnel [name=Funnel_" + name + "]", toDebugLog: false);
    }

    /// <summary>Logs the funnel event the first time only: <paramref name="logged"/> is the saved flag that remembers it.</summary>
    public static void LogFunnelOnce(ref bool logged, string name)
    {
        if (logged) return;
        logged = true;
        LogFunnel(name);
    }

    /// <summary>A named event without parameters.</summary>
    public static void LogEvent(string name)
    {
        // Same shape as a funnel line but without the "Funnel_" prefix, as the log readers expect.
        Emit(Prefix + "LogFunnel [name=" + name + "]", toDebugLog: false);
    }

    public static void LogEvent(string name, string parameterName, string parameterValue)
    {
        Emit(Prefix + "[name=" + name + "] [parameterName=" + parameterName + "] [parameterValue=" + parameterValue + "]",
            toDebugLog: true);
    }

    public static void LogEvent(string name, string parameterName, int parameterValue)
    {
        Emit(string.Format(CultureInfo.InvariantCulture,
            Prefix + "[name={0}] [parameterName={1}] [parameterValue={2}]", name, parameterName, parameterValue),
            toDebugLog: true);
    }

    public static void LogEvent(string name, string parameterName)
    {
        Emit(Prefix + "[name=" + name + "] [parameterName=" + parameterName + "]", toDebugLog: true);
    }

    protected override void Awake()
    {
        base.Awake();
        if (Owner.Parent is null) SceneManager.DontDestroyOnLoad(Owner);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (startHandled) return;
        startHandled = true;
        HandleStart();
    }

    /// <summary>Forgets that this program run was counted, so a test can start the game afresh.</summary>
    internal static void ResetForTests()
    {
        startHandled = false;
        Sink = null;
    }

    /// <summary>
    /// Counts this start of the program and marks the very first one. Runs once per program start, when the
    /// event log comes up; a failure here must never stop the game.
    /// </summary>
    internal static void HandleStart()
    {
        try
        {
            var game = Progress.game;
            if (game.Retention == 0)
                LogEvent("Retention_Android", "First_time", "1");
            else
                LogEvent("Retention_Android", "Retention_count", game.Retention.ToString(CultureInfo.InvariantCulture));
            game.Retention = Saturating.Add(game.Retention, 1);

            // "Init" counts first starts that could report; a first start offline is never made up later.
            if (!game.IsAnalyticsInit)
            {
                game.IsAnalyticsInit = true;
                if (CanSendData) LogFunnel("Init");
            }
        }
        catch (Exception e)
        {
            DebugQRN.Log("[ANALYTICS Error] " + e.Message + " " + e.StackTrace);
        }
    }

    private static void Emit(string line, bool toDebugLog)
    {
        if (toDebugLog) DebugQRN.Log(line);
        else DebugQRN.LogForce(line, null);
        if (Sink is null) return;
        try
        {
            Sink.Write(line);
        }
        catch (Exception e)
        {
            // A full disk or a locked file loses this line, never the game.
            Platform.Log.LogError("[Analytics] event log write failed: " + e.Message);
        }
    }
}
