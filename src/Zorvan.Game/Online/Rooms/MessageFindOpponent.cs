using System.Globalization;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Services;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Rooms;

/// <summary>
/// The quick match: join a random room with a free place or make one, wait for a second player, count 3, 2, 1, 0
/// and start the race. A player waiting alone in a room it made leaves it now and then to look again, so that two
/// players whose searches crossed (each made a room) still meet. The count stops when the room drops below two.
/// After the count the game keeps watching until the race begins: the master may have changed meanwhile (the one
/// who made the room left as the other joined, then came back), so whoever is master then starts it, a room that
/// lost its other player searches again, and a start that never comes is given up for a new search.
/// </summary>
public sealed class MessageFindOpponent : Component
{
    /// <summary>Seconds between checks of the room.</summary>
    public const float checkSeconds = 1f;
    /// <summary>Seconds of the count before the race.</summary>
    public const int countStart = 3;
    /// <summary>Checks alone in an own room before looking for another room again (the least and the most).</summary>
    public const int soloChecksMin = 3, soloChecksMax = 7;
    /// <summary>Seconds after the count that the race may take to begin before the room is given up.</summary>
    public const float startWaitSeconds = 10f;

    public Image? myAvatar, enemyAvatar;
    public SceneObject? iconLoading;
    public Text? numLoading, textNote, textMyName, textEnemyName;
    public bool randomRoom;
    public int countTime;
    public bool isClose = true;
    public NetworkMagnager? networkManager;

    // Network timing is not part of a replayable run, so the wait does not draw from the game's seeded source.
    private readonly Random jitter = new();
    private int soloChecks;
    private int soloLimit;
    private bool startAsked;
    private float waitedForStart;

    public bool IsCounting => IsInvoking(nameof(RunCountTime));

    /// <summary>The count is over and the game waits for the race to begin.</summary>
    public bool IsAwaitingStart => IsInvoking(nameof(AwaitStart));

    /// <summary>Opening the dialog: connect if needed, show the searching look and start checking.</summary>
    public void CallStart()
    {
        CancelInvoke();
        networkManager?.EnsureConnected();
        Modules.fbEnemyAvatar = null;
        if (myAvatar is { } mine)
            mine.Sprite = Modules.fbMyAvatar ?? Modules.iconAvatarNull;
        textMyName?.Content = Modules.namePlayOnline;
        UpdateAvatarEnemy();
        Searching(null);
        isClose = false;
        CheckRooms();
    }

    public void UpdateAvatarEnemy()
    {
        if (enemyAvatar is { } enemy)
            enemy.Sprite = Modules.fbEnemyAvatar ?? Modules.iconAvatarNull;
    }

    private void CheckRooms()
    {
        if (networkManager is not { } manager)
            return;
        var players = manager.PlayersInRoom;
        if (players >= 2)
        {
            manager.SyncAvatar();
            textEnemyName?.Content = manager.OpponentName();
            iconLoading?.SetActive(false);
            ServiceLog.Write("rooms: counting down");
            ShowCount();
            Invoke(RunCountTime, checkSeconds);
            return;
        }
        if (players == 1)
        {
            if (manager.Kit is { IsMasterClient: true } && ++soloChecks >= soloLimit)
            {
                // Alone too long in an own room: give it up and look for someone else's.
                ServiceLog.Write("rooms: alone too long, searching again");
                manager.LeaveToSearchAgain();
                Searching(null);
            }
        }
        else if (manager.EnsureConnected() && !randomRoom)
        {
            randomRoom = true;
            manager.JoinRandomRoom(RoomAsker.quickMatch);
        }
        Invoke(CheckRooms, checkSeconds);
    }

    /// <summary>No room had a free place: make one and wait in it.</summary>
    public void RandomJoinFailed()
    {
        if (isClose || networkManager is not { } manager)
            return;
        manager.CreateRoom(null, RoomAsker.quickMatch);
    }

    /// <summary>The service refused to make or join a room: say why and search again.</summary>
    public void RequestRefused(string reason)
    {
        if (isClose)
            return;
        Searching(reason);
    }

    private void RunCountTime()
    {
        if (networkManager is not { PlayersInRoom: >= 2 } manager)
        {
            // The opponent went before the start: back to searching.
            Searching(null);
            Invoke(CheckRooms, checkSeconds);
            return;
        }
        countTime--;
        ShowCount();
        if (countTime >= 1)
        {
            Invoke(RunCountTime, checkSeconds);
            return;
        }
        CancelInvoke();
        ServiceLog.Write("rooms: count done");
        waitedForStart = 0f;
        AwaitStart();
    }

    /// <summary>Once a second from the end of the count until the race begins (which hides the dialog).</summary>
    private void AwaitStart()
    {
        if (networkManager is not { } manager)
            return;
        if (manager.PlayersInRoom < 2 || waitedForStart >= startWaitSeconds)
        {
            if (manager.PlayersInRoom >= 2)
            {
                ServiceLog.Write("rooms: the race did not begin, searching again");
                manager.LeaveToSearchAgain();
            }
            Searching(null);
            Invoke(CheckRooms, checkSeconds);
            return;
        }
        if (!startAsked && manager.Kit is { IsMasterClient: true })
        {
            startAsked = true;
            ServiceLog.Write("rooms: starting the race as the room's master");
            manager.StartGame();
        }
        waitedForStart += checkSeconds;
        Invoke(AwaitStart, checkSeconds);
    }

    public void ButtonCloseBox()
    {
        CancelInvoke();
        SceneObject.GetComponent<DialogBox>()?.Close();
        networkManager?.CancelRoom();
        ButtonSound.Play();
        isClose = true;
    }

    /// <summary>Hides at once (the race starts, or the room is gone); the checks stop.</summary>
    public void HideBox()
    {
        if (!SceneObject.ActiveSelf)
            return;
        CancelInvoke();
        isClose = true;
        SceneObject.GetComponent<DialogBox>()?.HideNow();
    }

    private void Searching(string? note)
    {
        textEnemyName?.Content = "?";
        iconLoading?.SetActive(true);
        iconLoading?.GetComponent<TextLoading>()?.CallStart();
        numLoading?.SceneObject.SetActive(false);
        if (textNote is { } line)
        {
            line.SceneObject.SetActive(note is not null);
            line.Content = note ?? "";
        }
        randomRoom = false;
        startAsked = false;
        countTime = countStart;
        soloChecks = 0;
        soloLimit = jitter.Next(soloChecksMin, soloChecksMax + 1);
    }

    private void ShowCount()
    {
        if (numLoading is not { } count)
            return;
        count.SceneObject.SetActive(true);
        count.Content = countTime.ToString(CultureInfo.InvariantCulture);
    }
}
