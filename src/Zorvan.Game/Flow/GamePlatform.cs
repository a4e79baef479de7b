using Zorvan.Engine.Ads;
using Zorvan.Engine.Device;
using Zorvan.Engine.Notifications;
using Zorvan.Engine.Recording;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Rooms;
using Zorvan.Engine.Social;
using Zorvan.Engine.Storage;
using Zorvan.Game.Replays;

namespace Zorvan.Game.Flow;

/// <summary>The platform services a host (window, headless runner, test) hands to the game.</summary>
public sealed record GamePlatform(IPreferenceStore Preferences, IDeviceServices Device)
{
    /// <summary>The advert service; none, and no advert ever loads.</summary>
    public IAdsKit? Ads { get; init; }

    /// <summary>The realtime rooms; none, and there is no online race.</summary>
    public IRoomsKit? Rooms { get; init; }

    /// <summary>JPEG for the race's live picture; none, and no picture is sent or shown.</summary>
    public IPictureCodec? Pictures { get; init; }

    /// <summary>The screen recorder; none (headless), and recording is never possible.</summary>
    public IRecordingKit? Recording { get; init; }

    /// <summary>The device's local notifications (the reminder); none, and nothing is scheduled.</summary>
    public INotificationKit? Notifications { get; init; }

    /// <summary>The device's position (the country lookup); none, and the country comes from the language alone.</summary>
    public ILocationKit? Location { get; init; }

    /// <summary>The social network (login, friends, invites, shares); none, and the friends tab only offers the login.</summary>
    public ISocialKit? Social { get; init; }

    /// <summary>Plays a verified run someone asked to watch; none (headless), and the boards offer no watching.</summary>
    public IRunViewer? Replays { get; init; }
}
