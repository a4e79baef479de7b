using Zorvan.Engine.Scene;

namespace Zorvan.Game.Services.Ads.House;

/// <summary>The house adverts' canvas: their loads run as its routines and their screens show under it.</summary>
public sealed class HouseAdvertHost : Component
{
}
