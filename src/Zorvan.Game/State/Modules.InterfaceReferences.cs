using System.Diagnostics.CodeAnalysis;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.State;

// Interface widgets of the HUD and the icons handed over by the scene.
public static partial class Modules
{
    public static List<SceneObject> listIconItem, listIconBonus;

    [MemberNotNull(nameof(listIconItem), nameof(listIconBonus))]
    private static void ResetInterfaceReferences()
    {
        listIconItem = [];
        listIconBonus = [];
    }


    private static void ShowMultiplier() { }
}
