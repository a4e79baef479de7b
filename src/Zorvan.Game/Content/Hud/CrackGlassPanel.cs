using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.Content.Hud;

/// <summary>The cracked screen of a crash: cracked glass over the whole view, above the HUD, letting every tap through.</summary>
public static class CrackGlassPanel
{
    public static SceneObject Build(SceneObject canvasRoot)
    {
        var panel = new SceneObject("PanelCrackGlass", canvasRoot);
        var glass = panel.AddComponent<Image>();
        glass.RectTransform.Stretch();
        glass.Sprite = Sprite.Icon("crackedGlass");
        glass.RaycastTarget = false;
        panel.SetActive(false);
        return panel;
    }
}
