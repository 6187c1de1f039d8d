using Mizube.Server;

GameServer server;
try
{
    server = await GameServer.StartAsync(args);
}
catch (Exception failure)
{
    // Whatever stops the start, from an option to a port out of range or a certificate that cannot be read: one line, as the
    // operator has something to mend, where the framework's messages may run to several and its faults to a stack.
    // A value that cannot be read is as much a mistyped option as an unknown one, and its line lists the options too.
    var line = failure.Message.Split('\n')[0].TrimEnd();
    if (failure is FormatException && !line.EndsWith(ServerOptions.Usage, StringComparison.Ordinal))
        line += "; " + ServerOptions.Usage;
    Console.Error.WriteLine($"The server cannot start: {line}");
    return 1;
}
await using (server)
{
    Console.WriteLine($"Listening on {string.Join(' ', server.Addresses)}");
    Console.WriteLine($"Data is kept in {server.DataDir}");
    await server.WaitForShutdownAsync();
    if (server.StoppedDeaf)
        return 1;
}
return 0;
