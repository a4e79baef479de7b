namespace Zorvan.Game.Runner.PowerUps;

/// <summary>Names the worn power-up models carry on the character, by which they are found again.</summary>
public static class WornModelNames
{
    public const string shoeLeft = "ShoeLeft", shoeRight = "ShoeRight", magnet = "Magnet", rocket = "Rocket", cable = "Cable",
        skis = "Skis", parasol = "Parasol";
}
