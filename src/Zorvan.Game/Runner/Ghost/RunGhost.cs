using System.Collections;
using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Web;
using Zorvan.Game.Online.Results;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.Replays;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Ghost;

/// <summary>
/// The score to beat made visible: when it comes from a verified run (<see cref="Modules.recordingToBeat"/>), that
/// run's hero runs as a see-through ghost beside the player, where it was at the same moment of its own run: its lane
/// and height, and ahead or behind by how much further it had come. The recording is fetched and its hero's path
/// (<see cref="HeroTrack"/>) made by the host once per run to beat; in play the ghost only reads that path, and it
/// never collides or collects. It goes when its run crashed, and at the end of the player's.
/// </summary>
public sealed class RunGhost : Component
{
    public IRunViewer? viewer;

    private string? followed;
    private Task<HeroTrack>? making;
    private HeroTrack? track;
    // The last path made, kept for the next run against the same score to beat.
    private string? madeFor;
    private HeroTrack? made;
    private SceneObject? figure;
    private StatusGame lastStatus;
    private double startTravelled;
    private float played;

    /// <summary>The ghost's figure, made the first time a path is followed.</summary>
    public SceneObject? Figure => figure;

    /// <summary>The figure shows this frame.</summary>
    public bool Shown => figure is { ActiveSelf: true };

    /// <summary>The path the ghost follows; null until one is made.</summary>
    public HeroTrack? Track => track;

    protected override void Update()
    {
        if (viewer is null)
            return;
        if (Modules.recordingToBeat != followed)
            Follow(Modules.recordingToBeat);
        if (making is { IsCompleted: true } done)
        {
            track = made = done.IsCompletedSuccessfully ? done.Result : null;
            madeFor = followed;
            making = null;
        }
    }

    protected override void LateUpdate()
    {
        var status = Modules.statusGame;
        var runStarted = status == StatusGame.play && lastStatus == StatusGame.start;
        lastStatus = status;
        if (status != StatusGame.play || Modules.terrainController is not { } terrain || Modules.mainCharacter is not { } hero)
        {
            if (status is StatusGame.menu or StatusGame.over)
                Hide();
            return;
        }
        if (runStarted)
        {
            startTravelled = terrain.Travelled;
            played = 0f;
        }
        played += Time.DeltaTime;
        if (track is null || !track.At(played, out var at))
        {
            Hide();
            return;
        }
        if ((figure ??= GhostFigure.Make(Scene)) is not { } ghost)
            return;
        ghost.Transform.Position = new Vector3(at.X, at.Y, at.Z - (float)(terrain.Travelled - startTravelled));
        ghost.Transform.Rotation = hero.Transform.Rotation;
        ghost.SetActive(true);
    }

    // A new run to beat: its path replaces the last one's once it is made.
    private void Follow(string? recordingId)
    {
        followed = recordingId;
        StopAllRoutines();
        making = null;
        track = recordingId is not null && recordingId == madeFor ? made : null;
        if (recordingId is not null && track is null)
            StartRoutine(Fetch(recordingId));
    }

    private IEnumerator Fetch(string recordingId)
    {
        var request = WebClient.For(Scene).GetText(Modules.linkServer + RunWatch.recordingsPath + recordingId);
        yield return ScoreServiceWait.ForAnswer(request, Modules.requestTime, Modules.maxTime);
        if (RunWatch.Read(request) is { } recording && RunReplay.Supports(recording))
            making = viewer!.TrackHero(recording);
    }

    private void Hide()
    {
        if (figure is { ActiveSelf: true })
            figure.SetActive(false);
    }
}
