using System.Globalization;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Results;

/// <summary>One row of a board ("Name", "Score", "Index" and "Avatar" under it), the same on the service's boards and the friends'.</summary>
public static class BoardRowLook
{
    /// <summary>
    /// Shows <paramref name="row"/> as the line at <paramref name="position"/> (from 0), striped on every other line;
    /// returns the row's picture for the caller to fill.
    /// </summary>
    public static Image? Fill(SceneObject row, int position, string name, string score)
    {
        row.SetActive(true);
        if (position % 2 == 1 && row.GetComponent<Image>() is { } background)
            background.Color = Modules.colorListLine;
        SetText(row, "Name", name);
        SetText(row, "Score", score);
        SetText(row, "Index", (position + 1).ToString(CultureInfo.InvariantCulture));
        return row.Find("Avatar")?.GetComponent<Image>();
    }

    private static void SetText(SceneObject row, string name, string content)
    {
        if (row.Find(name)?.GetComponent<Text>() is { } text)
            text.Content = content;
    }
}
