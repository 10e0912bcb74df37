namespace Zizudaz.Leaderboard.Tests;

/// <summary>A test that needs a PostgreSQL server, named by a connection string in <see cref="Variable"/>.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public const string Variable = "ZIZUDAZ_TEST_POSTGRES";

    public PostgresFactAttribute()
    {
        if (string.IsNullOrEmpty(ConnectionString))
            Skip = $"No PostgreSQL server: set {Variable} to a connection string (tools/postgres/start.sh prints one).";
    }

    public static string? ConnectionString => Environment.GetEnvironmentVariable(Variable);
}
