using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.Characters;

/// <summary>
/// One row of the character page's lists: a tap previews its entry on the page and lights the row; the other rows
/// dim. Its first child is the sale badge; its small model stands in it through <see cref="RowModelPlacement"/>.
/// </summary>
public sealed class ChangeImageClick : Component
{
    public const string chooseHero = nameof(PageConstructHero.ButtonHeroClick);
    public const string chooseSkis = nameof(PageConstructHero.ButtonSkisClick);
    private const string layerLit = "Default", layerDimmed = "KTR-Night";

    public string codeObject = "";
    public Sprite? spriteFrontButton, spriteOriginButton;
    public Color colorFontButton = Color.White, colorOriginButton = Color.White;
    /// <summary>The operation the tap sends to the page, and the page.</summary>
    public string nameFunction = chooseHero;
    public PageConstructHero? page;

    /// <summary>Bound to the row's button.</summary>
    public void Tapped() => ButtonClick(nameFunction);

    public void ButtonClick(string operation)
    {
        switch (operation)
        {
            case chooseHero:
                page?.ButtonHeroClick(codeObject);
                break;
            case chooseSkis:
                page?.ButtonSkisClick(codeObject);
                break;
        }
        OpenImageFront();
    }

    public void OpenImageFront()
    {
        SetLook(spriteFrontButton, colorFontButton);
        if (Badge() is { } badge)
            Modules.SetLayer(badge, layerLit, true);
        Spinner()?.StartRotate();
    }

    public void CloseImageFront()
    {
        SetLook(spriteOriginButton, colorOriginButton);
        if (Badge() is { } badge)
            Modules.SetLayer(badge, layerDimmed, true);
        Spinner()?.StopRotate();
    }

    private void SetLook(Sprite? sprite, Color color)
    {
        if (SceneObject.GetComponent<Image>() is not { } image)
            return;
        image.Sprite = sprite;
        image.Color = color;
    }

    private SceneObject? Badge() => SceneObject.Children.Count > 0 ? SceneObject.Children[0] : null;

    private RotateZModels? Spinner() => SceneObject.GetComponent<RowModelPlacement>()?.holder?.GetComponentInChildren<RotateZModels>(true);
}
