namespace Zorvan.Game.Autopilot;

/// <summary>
/// Picks the runner's next command from the lanes ahead: jump a low obstacle, roll under a high one, leave a lane
/// that only a lane change gets out of for the neighbour that stays free longest, jump onto a train when no lane
/// is free, ride a hoverboard when nothing else saves the run, and otherwise drift towards the lane with the most
/// to take. Pure: the same situation and view give the same command.
/// </summary>
public static class PilotDecision
{
    /// <summary>Seconds before a low obstacle or a train that the jump starts (the rise takes about a third of a second).</summary>
    public const float jumpLead = 0.3f;
    /// <summary>Seconds a drop from the air takes before the jump over a low obstacle can start.</summary>
    private const float dropLead = 0.15f;
    /// <summary>Height above the ground at which a falling runner still passes over a low obstacle.</summary>
    private const float lowClearance = 1.8f;
    /// <summary>Height above the ground at which a runner in the air passes over a high obstacle's bar.</summary>
    private const float highClearance = 2.8f;
    /// <summary>Seconds before a high obstacle that the roll starts.</summary>
    public const float rollLead = 0.3f;
    /// <summary>Seconds before a blocking obstacle that the runner leaves its lane (a change takes about 0.3 s).</summary>
    public const float dodgeLead = 0.8f;
    /// <summary>Seconds before a blocking obstacle that a runner in an outer lane heads for the far lane.</summary>
    public const float farDodgeLead = 1.2f;
    /// <summary>Lanes whose blocking obstacles come within this many seconds of each other are as free as each other.</summary>
    private const float freeMargin = 0.35f;
    /// <summary>Seconds a lane change takes to clear the edge of the next lane.</summary>
    private const float changeSeconds = 0.35f;
    /// <summary>A lane is worth moving to for its pickups when no obstacle comes there sooner than this.</summary>
    private const float calmSeconds = 0.9f;
    /// <summary>How much more a lane must hold before the runner moves for it.</summary>
    private const float valueMargin = 1f;

    public static PilotCommand Decide(in PilotSituation situation, TrackLookAhead ahead)
    {
        ref readonly var here = ref ahead.Lane(situation.lane);
        // A barrier right ahead comes first; a lane change can follow in the air.
        if (here.threatSeconds < here.blockSeconds)
        {
            // Still high up but falling onto it: a swipe down drops the runner at once, and the jump follows.
            if (here.threat == ThreatKind.low && here.threatSeconds <= jumpLead + dropLead && situation.Falling
                && !situation.rolling && situation.HeightAfter(here.threatSeconds) < lowClearance)
                return PilotCommand.roll;
            // In the air the jump waits for the landing, which suits a second barrier after the first. Landed while
            // the last jump's clip still plays, a jump would wait too long: round the barrier instead.
            if (here.threat == ThreatKind.low && here.threatSeconds <= jumpLead)
            {
                if (situation.canJump || !situation.onGround)
                    return PilotCommand.jump;
                var barrier = here with { block = ThreatKind.block, blockSeconds = here.threatSeconds };
                return Dodge(situation, ahead, barrier);
            }
            if (here.threat == ThreatKind.high && here.threatSeconds <= rollLead)
            {
                // High enough in the air to pass over the bar: a drop now would bring the runner down into it.
                if (!situation.onGround && HeightAt(situation, here.threatSeconds) >= highClearance)
                    return PilotCommand.none;
                // Holding the roll: a lane change would stand the runner up under the bar.
                return situation.rolling ? PilotCommand.none : PilotCommand.roll;
            }
        }
        if (here.blockSeconds <= farDodgeLead && Dodge(situation, ahead, here) is var dodge and not PilotCommand.none)
            return dodge;
        return situation.moving || situation.rolling ? PilotCommand.none : Gather(situation, ahead);
    }

    private static PilotCommand Dodge(in PilotSituation situation, TrackLookAhead ahead, in LaneView here)
    {
        var lane = situation.lane;
        var best = PilotCommand.none;
        var bestFree = here.blockSeconds;
        var bestValue = float.NegativeInfinity;
        if (here.blockSeconds <= dodgeLead)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                if (!Enterable(situation, ahead, lane + side, out var there) || there.blockSeconds <= here.blockSeconds)
                    continue;
                // The lane free the longest, by a clear margin before pickups decide.
                if (there.blockSeconds < bestFree - freeMargin || (there.blockSeconds < bestFree + freeMargin && there.value <= bestValue))
                    continue;
                bestFree = there.blockSeconds;
                bestValue = there.value;
                best = side < 0 ? PilotCommand.left : PilotCommand.right;
            }
        }
        // Sent during a lane change too: the runner queues it for when the change settles.
        if (best != PilotCommand.none)
            return best;
        // From an outer lane, the far lane when the middle one is blocked as soon: through the middle in time.
        var across = -lane;
        if (lane != 0 && Enterable(situation, ahead, 0, out var middle) && middle.blockSeconds > 2f * changeSeconds
            && ahead.Lane(across).blockSeconds > here.blockSeconds + freeMargin && ahead.Lane(across).threatSeconds > 2f * changeSeconds)
            return across < 0 ? PilotCommand.left : PilotCommand.right;
        if (here.blockSeconds > dodgeLead)
            return PilotCommand.none;
        // Boxed in: up onto a train's roof, or a board that takes the crash.
        if (here.block == ThreatKind.climb)
            return here.blockSeconds <= jumpLead && situation.onGround ? PilotCommand.jump : PilotCommand.none;
        if (situation.canRideBoard)
            return PilotCommand.hoverboard;
        return PilotCommand.none;
    }

    // Where the runner will be when something arrives: a rising jump keeps climbing, a fall follows gravity.
    private static float HeightAt(in PilotSituation situation, float seconds) =>
        situation.Falling ? situation.HeightAfter(seconds) : situation.height;

    /// <summary>
    /// Whether <paramref name="next"/> is a lane the runner may move into now. A lane change crosses the edge of
    /// the next lane for about a third of a second: nothing may reach the runner there meanwhile (a barrier's
    /// posts, a train's side), unless it is low and the runner is above it.
    /// </summary>
    private static bool Enterable(in PilotSituation situation, TrackLookAhead ahead, int next, out LaneView there)
    {
        there = default;
        if (next < -1 || next > 1)
            return false;
        there = ahead.Lane(next);
        return there.threatSeconds > changeSeconds || (there.threat == ThreatKind.low && !situation.onGround);
    }

    private static PilotCommand Gather(in PilotSituation situation, TrackLookAhead ahead)
    {
        var lane = situation.lane;
        var bestValue = ahead.Lane(lane).value + valueMargin;
        var best = PilotCommand.none;
        for (var side = -1; side <= 1; side += 2)
        {
            if (!Enterable(situation, ahead, lane + side, out var there) || there.threatSeconds < calmSeconds || there.value <= bestValue)
                continue;
            bestValue = there.value;
            best = side < 0 ? PilotCommand.left : PilotCommand.right;
        }
        return best;
    }
}
