using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>A hoverboard template's shop identity, read by the character page and matched against the chosen board.</summary>
public sealed class SkisController : Component
{
    public string idSkis = "001";
    public float costSkis = 10000f;
    /// <summary>Index of the board's description in its text family.</summary>
    public int noteSkis;
    public Sprite? iconSale;
}
