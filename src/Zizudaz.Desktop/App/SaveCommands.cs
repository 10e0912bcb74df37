using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// --export-save and --import-save: the settings panel's export and import without a window, on the data folder's
/// save while the folder's lock keeps any game away from it. An import says what the file holds and asks on the
/// terminal (--yes answers for a script); anything but "y" or "yes" changes nothing.
/// </summary>
internal static class SaveCommands
{
    public static int Export(SaveTransfer transfer, string path, TextWriter output, TextWriter errors)
    {
        if (!SaveSummary.TryRead(transfer.CurrentValues, out _))
        {
            errors.WriteLine($"Zizudaz: there is no game saved in '{transfer.ReplacedSavesFolder}' to export");
            return 1;
        }
        try
        {
            string written = transfer.Export(path);
            output.WriteLine($"The save was written to '{written}'.");
            return 0;
        }
        catch (SaveTransferException e)
        {
            errors.WriteLine($"Zizudaz: {e.Message}; nothing was written");
            return 1;
        }
    }

    public static int Import(SaveTransfer transfer, string path, bool assumeYes, TextReader input, TextWriter output, TextWriter errors)
    {
        SaveFileContents contents;
        try
        {
            contents = transfer.Read(path);
        }
        catch (SaveTransferException e)
        {
            errors.WriteLine($"Zizudaz: {e.Message}; nothing was changed");
            return 1;
        }
        if (!SaveSummary.TryRead(contents.Values, out var summary))
        {
            errors.WriteLine($"Zizudaz: '{contents.Path}' holds no game, so it is not a save; nothing was changed");
            return 1;
        }

        string date = contents.WrittenAt?.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) ?? "an unknown date";
        string by = contents.Version.Length > 0 ? $" by version {contents.Version}" : "";
        output.WriteLine($"'{contents.Path}' holds level {summary!.Level} with {summary.Coins} coins, written {date}{by}.");
        if (!assumeYes)
        {
            output.Write($"Replace the save in '{transfer.ReplacedSavesFolder}' with it? [y/N] ");
            output.Flush();
            string answer = (input.ReadLine() ?? "").Trim();
            if (!answer.Equals("y", StringComparison.OrdinalIgnoreCase) && !answer.Equals("yes", StringComparison.OrdinalIgnoreCase))
            {
                output.WriteLine("Nothing was changed.");
                return 1;
            }
        }
        try
        {
            string kept = transfer.Replace(contents);
            output.WriteLine(kept.Length == 0
                ? "Imported. There was no save before it to keep."
                : $"Imported. The replaced save was kept as '{kept}': import that file to bring it back.");
            return 0;
        }
        catch (SaveTransferException e)
        {
            errors.WriteLine($"Zizudaz: {e.Message}; nothing was changed");
            return 1;
        }
        catch (IOException e)
        {
            // The replaced save is already kept; only the new one failed to reach the disk.
            errors.WriteLine($"Zizudaz: the imported save could not be written ({e.Message}); the save on disk is unchanged");
            return 1;
        }
    }
}
