using Microsoft.Extensions.Options;

namespace Zorvan.Server.Scores.Limits;

/// <summary>
/// Per-minute allowances: per authenticated player (writes), per client address (every request) and per address
/// for registrations, which create rows.
/// </summary>
public sealed class ScoreRateLimiter(IOptions<ScoreServiceOptions> options, TimeProvider clock) : IDisposable
{
    private readonly MinuteAllowance perPlayer = new(options.Value.PlayerPostsPerMinute, clock);
    private readonly MinuteAllowance perAddress = new(options.Value.AddressRequestsPerMinute, clock);
    private readonly MinuteAllowance registrations = new(options.Value.AddressRegistrationsPerMinute, clock);

    public bool TryAcquireForPlayer(string idUser) => perPlayer.TryAcquire(idUser);

    public bool TryAcquireForAddress(string address) => perAddress.TryAcquire(address);

    public bool TryAcquireRegistration(string address) => registrations.TryAcquire(address);

    public void Dispose()
    {
        perPlayer.Dispose();
        perAddress.Dispose();
        registrations.Dispose();
    }
}
