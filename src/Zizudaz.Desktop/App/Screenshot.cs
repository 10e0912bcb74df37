/*
 * Checks a screenshot path and creates its missing parent folders, returning false with a
 * printable message when the path names an existing folder or creation is refused.
 */
namespace Zizudaz.Desktop;

/// <summary>The --screenshot file's folder, made before the game runs so a bad path fails at once.</summary>
internal static class Screenshot
{
    public static bool PrepareFolder(string file, out string? problem)
    {
        problem = null;
        string full = Path.GetFullPath(file);
        if (Directory.Exists(full))
        {
            problem = $"the screenshot '{full}' is a folder; name a .png file";
            return false;
        }
        try
        {
            string? folder = Path.GetDirectoryName(full);
            // CreateDirectory builds the whole missing chain and does nothing for a folder that
            // already exists, so repeated runs pass.
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the screenshot's folder for '{full}' cannot be created: {(e is UnauthorizedAccessException ? "permission denied" : e.Message)}";
            return false;
        }
    }
}
