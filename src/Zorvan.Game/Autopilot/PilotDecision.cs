namespace Zorvan.Game.Autopilot;

/// <summary>
/// Picks the runner's next command from the lanes ahead: jump a low obstacle, roll under a high one, leave a lane
/// that only a lane change gets out of for the neighbour that stays free longest, ride a hoverboard when no lane
/// is free, and otherwise drift towards the lane with the most to take. Pure: the same view gives the same command.
/// </summary>
public static class PilotDecision
{
    /// <summary>Seconds before a low obstacle that the jump starts (the rise takes about a third of a second).</summary>
    public const float jumpLead = 0.3f;
    /// <summary>Seconds before a high obstacle that the roll starts.</summary>
    public const float rollLead = 0.3f;
    /// <summary>Seconds before a blocking obstacle that the runner leaves its lane.</summary>
    public const float dodgeLead = 0.75f;
    /// <summary>A lane is free to move into when nothing blocks it for this long beyond the obstacle being dodged.</summary>
    private const float freeMargin = 0.35f;
    /// <summary>A lane is worth moving to for its pickups when no obstacle comes there sooner than this.</summary>
    private const float calmSeconds = 0.9f;
    /// <summary>How much more a lane must hold before the runner moves for it.</summary>
    private const float valueMargin = 1f;

    /// <summary>The command for the runner in <paramref name="lane"/> (-1, 0, 1) given the lanes' views.</summary>
    public static PilotCommand Decide(in PilotSituation situation, TrackLookAhead ahead)
    {
        var lane = situation.lane;
        ref readonly var here = ref ahead.Lane(lane);
        if (here.threat == ThreatKind.block && here.threatSeconds <= dodgeLead)
            return Dodge(situation, ahead, here.threatSeconds);
        if (here.threat == ThreatKind.low && here.threatSeconds <= jumpLead)
            return situation.onGround ? PilotCommand.jump : PilotCommand.none;
        if (here.threat == ThreatKind.high && here.threatSeconds <= rollLead)
            return situation.rolling ? PilotCommand.none : PilotCommand.roll;
        return situation.moving ? PilotCommand.none : Gather(situation, ahead);
    }

    private static PilotCommand Dodge(in PilotSituation situation, TrackLookAhead ahead, float blockIn)
    {
        var lane = situation.lane;
        var best = PilotCommand.none;
        var bestFree = blockIn + freeMargin;
        for (var side = -1; side <= 1; side += 2)
        {
            var next = lane + side;
            if (next < -1 || next > 1 || !situation.CanMove(side))
                continue;
            ref readonly var there = ref ahead.Lane(next);
            if (there.blockSeconds > bestFree || (there.blockSeconds == bestFree && best != PilotCommand.none
                && there.value > ahead.Lane(lane + (best == PilotCommand.left ? -1 : 1)).value))
            {
                bestFree = there.blockSeconds;
                best = side < 0 ? PilotCommand.left : PilotCommand.right;
            }
        }
        // Sent during a lane change too: the runner queues it for when the change settles.
        if (best != PilotCommand.none)
            return best;
        // Boxed in: a board takes the crash; failing that, a jump may land on what is in the way.
        if (situation.canRideBoard)
            return PilotCommand.hoverboard;
        return situation.onGround && blockIn <= jumpLead ? PilotCommand.jump : PilotCommand.none;
    }

    private static PilotCommand Gather(in PilotSituation situation, TrackLookAhead ahead)
    {
        var lane = situation.lane;
        var bestValue = ahead.Lane(lane).value + valueMargin;
        var best = PilotCommand.none;
        for (var side = -1; side <= 1; side += 2)
        {
            var next = lane + side;
            if (next < -1 || next > 1 || !situation.CanMove(side))
                continue;
            ref readonly var there = ref ahead.Lane(next);
            if (there.threatSeconds < calmSeconds || there.value <= bestValue)
                continue;
            bestValue = there.value;
            best = side < 0 ? PilotCommand.left : PilotCommand.right;
        }
        return best;
    }
}
