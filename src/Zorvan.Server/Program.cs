/*
 * Builds the server without the demo flag, seeds it if that was given, then runs it.
 */
using Zorvan.Server;
using Zorvan.Server.Connections;
using Zorvan.Server.Social;

InlineSocketCompletions.Enable();

var app = ServerApp.Build(args.Where(arg => arg != DemoSeed.Flag).ToArray());
if (args.Contains(DemoSeed.Flag))
    await DemoSeed.RunAsync(app.Services);
app.Run();
