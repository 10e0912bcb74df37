using Npgsql;

namespace Zizudaz.Leaderboard.Tests;

/// <summary>A schema of its own on the test server for one test, dropped afterwards.</summary>
public sealed class PostgresSchema : IAsyncDisposable
{
    private readonly string server;
    private readonly string name = "lb_test_" + Guid.NewGuid().ToString("N");

    private PostgresSchema(string server)
    {
        this.server = server;
        ConnectionString = new NpgsqlConnectionStringBuilder(server) { SearchPath = name }.ToString();
    }

    /// <summary>Reaches the server with this schema first on the search path.</summary>
    public string ConnectionString { get; }

    public static async Task<PostgresSchema> CreateAsync()
    {
        var schema = new PostgresSchema(PostgresFactAttribute.ConnectionString!);
        await schema.ExecuteAsync($"CREATE SCHEMA {schema.name}");
        return schema;
    }

    public async ValueTask DisposeAsync() => await ExecuteAsync($"DROP SCHEMA {name} CASCADE");

    private async Task ExecuteAsync(string sql)
    {
        await using var connection = new NpgsqlConnection(server);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
