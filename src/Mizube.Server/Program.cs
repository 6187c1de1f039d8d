using Microsoft.Data.Sqlite;
using Mizube.Server;

try
{
    await using var server = await GameServer.StartAsync(args);
    Console.WriteLine($"Listening on {string.Join(' ', server.Addresses)}");
    Console.WriteLine($"Data is kept in {server.DataDir}");
    await server.WaitForShutdownAsync();
    return server.StoppedDeaf ? 1 : 0;
}
catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException or FormatException)
{
    Console.Error.WriteLine($"The server cannot start: {failure.Message}");
    return 1;
}
