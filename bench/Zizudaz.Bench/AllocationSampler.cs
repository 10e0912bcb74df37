/*
 * Listens to the runtime's own event source and adds up the sampled bytes per type name in one
 * dictionary, from construction until Report stops the counting and prints the 25 largest sums.
 */
using System.Diagnostics.Tracing;

namespace Zizudaz.Bench;

/// <summary>
/// Counts the runtime's allocation samples (one about every 100 KB) by type, to find what a frame allocates.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> bytesByType = new();
    private bool listening;

    /// <summary>
    /// The base constructor already calls OnEventSourceCreated for existing sources, before this
    /// body runs, so events that arrive before the flag is set are dropped.
    /// </summary>
    public AllocationSampler() => listening = true;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!listening || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        if (e.Payload == null || e.PayloadNames == null) return;
        string type = "?";
        long amount = 0;
        for (int i = 0; i < e.PayloadNames.Count; i++)
        {
            if (e.PayloadNames[i] == "TypeName") type = e.Payload[i] as string ?? "?";
            else if (e.PayloadNames[i] == "AllocationAmount64") amount = Convert.ToInt64(e.Payload[i]);
        }
        lock (bytesByType) bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
    }

    public void Report()
    {
        listening = false;
        // An event that passed the flag check a moment ago may still be adding, so the lock keeps
        // the dictionary still while it is enumerated.
        lock (bytesByType)
        {
            foreach (var (type, bytes) in bytesByType.OrderByDescending(p => p.Value).Take(25))
                Console.WriteLine($"  sampled {bytes,10} bytes  {type}");
        }
    }
}
