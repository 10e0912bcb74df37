/*
 * Passes the command line to Lab.Run and returns its result as the exit code.
 */
namespace Zizudaz.Balance;

internal static class Program
{
    private static int Main(string[] args) => Lab.Run(args);
}
