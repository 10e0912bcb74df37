/*
 * Runs one operator command against the store and turns the result into text and an exit code.
 * RunAsync parses the command's own arguments first, so a wrong one returns before any settings
 * are read or the store is opened. The remaining arguments pass on as settings, from which a small
 * service provider is built just for the store. IsCommand must have accepted the arguments
 * beforehand, because RunAsync reads the first one unchecked.
 */
using System.Globalization;
using System.Text;
using Zizudaz.Leaderboard.Protocol;
using Zizudaz.Leaderboard.Storage;

namespace Zizudaz.Leaderboard;

/// <summary>
/// The operator's commands, one each, against the store the settings name (the same settings the service
/// reads, so the same flags and variables):
/// <c>top [COUNT]</c>, <c>ban DEVICE</c>, <c>unban DEVICE</c>, <c>reset-name DEVICE</c>, <c>remove DEVICE</c>.
/// Exit code 0 when done, 1 when there was nothing to do (no such entry, already banned …), 2 for a wrong command.
/// </summary>
public static class Moderation
{
    /// <summary>
    /// A command added here also needs its own arm in RunAsync's switch, whose default arm removes
    /// the entry.
    /// </summary>
    public static readonly string[] Commands = ["top", "ban", "unban", "reset-name", "remove"];
    private const int MaxListed = 1000;

    public static bool IsCommand(string[] args) => args.Length > 0 && Commands.Contains(args[0]);

    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter errors,
        IReadOnlyDictionary<string, string?>? overrides = null, CancellationToken cancel = default)
    {
        string command = args[0];
        int settingsFrom = 1;
        string? device = null;
        int count = LeaderboardEndpoints.TopCount;
        if (command == "top")
        {
            // An argument starting with "-" is taken as a setting, so the default count stays and
            // settings start at index 1; after "top 20" they start at index 2.
            if (args.Length > 1 && !args[1].StartsWith('-'))
            {
                // NumberStyles.None takes bare digits only, so "+5" is refused just as 0 and 1001
                // are.
                if (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out count) || count is < 1 or > MaxListed)
                    return Usage(errors, $"top takes a count from 1 to {MaxListed}.");
                settingsFrom = 2;
            }
        }
        else
        {
            if (args.Length < 2 || !DeviceId.IsValid(args[1])) return Usage(errors, $"{command} takes a device identifier.");
            device = args[1];
            settingsFrom = 2;
        }

        var builder = LeaderboardApp.CreateBuilder(args[settingsFrom..], overrides);
        var options = LeaderboardApp.ReadOptions(builder.Configuration);
        var services = new ServiceCollection();
        LeaderboardApp.AddStore(services, options, builder.Configuration);
        await using var provider = services.BuildServiceProvider();
        var store = provider.GetRequiredService<ILeaderboardStore>();
        // Creates missing tables, so a command also works on a database the service has not opened
        // yet.
        await store.InitializeAsync(cancel);

        if (command == "top")
        {
            var top = await store.TopAsync(count, cancel);
            output.WriteLine("place\tdevice\tscore\tname");
            for (int i = 0; i < top.Count; i++)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{i + 1}\t{top[i].Device}\t{top[i].Score}\t{Printable(top[i].Name)}"));
            return 0;
        }
        // The device is set here, since every command but top has either stored a valid one or
        // returned.
        bool done = command switch
        {
            "ban" => await store.BanAsync(device!, cancel),
            "unban" => await store.UnbanAsync(device!, cancel),
            "reset-name" => await store.ResetNameAsync(device!, cancel),
            _ => await store.RemoveAsync(device!, cancel),
        };
        output.WriteLine(done ? Done(command, device!) : NothingToDo(command, device!));
        return done ? 0 : 1;
    }

    private static string Done(string command, string device) => command switch
    {
        "ban" => $"Banned {device}: it reads [BANNED] and its writes are refused.",
        "unban" => $"Unbanned {device}.",
        "reset-name" => $"The name of {device} is now {LeaderboardEntry.ResetName}.",
        _ => $"Removed {device}.",
    };

    /// <summary>
    /// The last arm serves both reset-name and remove, which return false only when the entry is
    /// missing.
    /// </summary>
    private static string NothingToDo(string command, string device) => command switch
    {
        "ban" => $"{device} was already banned.",
        "unban" => $"{device} is not banned.",
        _ => $"There is no entry for {device}.",
    };

    private static int Usage(TextWriter errors, string problem)
    {
        errors.WriteLine(problem);
        errors.WriteLine("Commands: top [COUNT] | ban DEVICE | unban DEVICE | reset-name DEVICE | remove DEVICE, then the service's settings.");
        return 2;
    }

    /// <summary>A name as a terminal can show it safely: control and format characters spelled out as \u{…}.</summary>
    public static string Printable(string name)
    {
        var text = new StringBuilder(name.Length);
        // Going by runes keeps surrogate pairs whole, so an emoji prints as itself.
        foreach (var rune in name.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate)
                text.Append(CultureInfo.InvariantCulture, $"\\u{{{rune.Value:X4}}}");
            else text.Append(rune.ToString());
        }
        return text.ToString();
    }
}
