namespace Zorvan.Server.Connections;

public static class ConnectionGuardSetup
{
    // Kestrel's own cap sits a little above the guard's, as a backstop that normally never acts
    // (it logs a warning for every connection it turns away).
    private const int KestrelBackstop = 64;

    /// <summary>Caps connections below the open-file limit and bounds what waits for each reader.</summary>
    public static void AddConnectionGuard(this WebApplicationBuilder builder)
    {
        var limits = builder.Configuration.GetSection(ConnectionLimits.Section).Get<ConnectionLimits>() ?? new ConnectionLimits();
        limits.Validate();
        var gate = new ConnectionGate(limits.EffectiveMaxConnections(OpenFileLimit.Current()), limits.MaxConnectionsPerAddress);
        builder.Services.AddSingleton(limits);
        builder.Services.AddSingleton(gate);
        builder.Services.AddSingleton<ConnectionGuard>();
        builder.Services.AddHostedService(sp => sp.GetRequiredService<ConnectionGuard>());
        builder.WebHost.ConfigureKestrel((context, kestrel) =>
        {
            kestrel.Limits.MaxConcurrentConnections = gate.MaxTotal + KestrelBackstop;
            kestrel.ConfigureEndpointDefaults(listen =>
            {
                var guard = listen.ApplicationServices.GetRequiredService<ConnectionGuard>();
                listen.Use(next => connection => guard.HandleAsync(connection, next));
            });
        });
    }
}
