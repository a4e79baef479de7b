namespace Zorvan.Server.Scores.Storage;

/// <summary>A write the store's single writer applies: a score post or a race result.</summary>
public interface IScoreWrite
{
    string IdUser { get; }

    /// <summary>Names the write, so one handed in again is applied once.</summary>
    string RequestId { get; }
}
