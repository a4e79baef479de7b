using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Catalogue;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Content.Catalogue;

/// <summary>The catalogue file the game ships, read and built into a fresh scene.</summary>
internal static class ShippedCatalogue
{
    public static string Json => File.ReadAllText(CatalogueLoader.DefaultFile);

    public static CatalogueFile Read() => CatalogueLoader.Read(CatalogueLoader.fileName, Json);

    public static CatalogueContent Build(Scene scene) =>
        CatalogueLoader.Load(CatalogueLoader.DefaultFile, scene, Modules.codeHeroReward, Modules.codeSkisReward);
}
