using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Content.Characters;

/// <summary>The default hero's colours: a red cap, an orange hoodie, blue jeans and white sneakers with red soles.</summary>
public static class HeroPalette
{
    public static readonly Material skin = new("HeroSkin", Color.FromHex("#F2C29B"));
    public static readonly Material cap = new("HeroCap", Color.FromHex("#E8322E"));
    public static readonly Material hoodie = new("HeroHoodie", Color.FromHex("#FF8C1A"));
    public static readonly Material jeans = new("HeroJeans", Color.FromHex("#2F5FD0"));
    public static readonly Material sneaker = new("HeroSneaker", Color.FromHex("#F7F7F2"));
    public static readonly Material sole = new("HeroSole", Color.FromHex("#D62D3A"));
    public static readonly Material hair = new("HeroHair", Color.FromHex("#4A2C1A"));
    public static readonly Material eye = new("HeroEye", Color.FromHex("#1E1E28"));
}
