using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Economy.RunStart;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.MainPage;

// Each run-start button the page places spends its own item, and falls into place when the other one goes.
public sealed partial class PageMainGame
{
    partial void SetItemButtonCode(SceneObject button, string codeItem)
    {
        var item = button.GetComponent<ButtonItemBuy>() ?? button.AddComponent<ButtonItemBuy>();
        item.codeItem = codeItem;
        if (button.GetComponent<StackedButtonFall>() is null)
            button.AddComponent<StackedButtonFall>();
        if (button.GetComponent<Button>() is { } press)
            press.Clicked += item.ClickButton;
    }

    partial void SetAllowHoverbike(bool allow) => Modules.SetAllowHoverbike(allow);
}
