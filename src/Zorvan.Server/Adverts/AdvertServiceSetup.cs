using Microsoft.Extensions.DependencyInjection.Extensions;
using Zorvan.Server.Scores;

namespace Zorvan.Server.Adverts;

public static class AdvertServiceSetup
{
    /// <summary>Setting: the folder of the advert cards (default: the cards shipped with the server).</summary>
    public const string CreativesSetting = "Adverts:CreativesFolder";

    /// <summary>Registers the cards (checked now, so a bad card stops the start) and the store of views.</summary>
    public static void AddAdvertService(this WebApplicationBuilder builder)
    {
        var folder = builder.Configuration[CreativesSetting] is { Length: > 0 } configured
            ? Path.GetFullPath(configured, builder.Environment.ContentRootPath)
            : Path.Combine(builder.Environment.ContentRootPath, "Adverts", "Creatives");
        builder.Services.AddSingleton(AdvertCatalogue.Load(folder));
        builder.Services.TryAddSingleton(TimeProvider.System);
        var store = Path.Combine(DataFolder.Resolve(builder.Configuration), "adverts.db");
        builder.Services.AddSingleton(services => new AdvertViewStore(store, services.GetRequiredService<TimeProvider>()));
    }
}
