namespace Zorvan.Game.State;

/// <summary>The page the mystery-box page hands over to once its last box is open.</summary>
public enum PageAfterBox
{
    /// <summary>The results, after a run.</summary>
    results = 0,
    /// <summary>The shop, after a box was bought there.</summary>
    shop = 1,
}
