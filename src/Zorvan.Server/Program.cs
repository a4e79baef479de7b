/*
 * Builds the server from the command-line arguments, then blocks in Run until it shuts down.
 */
using Zorvan.Server;

var app = ServerApp.Build(args);
app.Run();
